namespace CardRealm.Engine;

/// <summary>
/// The base of the game's scripts. The frame loop calls the hooks in tree order (depth first,
/// sibling order): <see cref="Awake"/> once the node's tree is live, <see cref="Start"/> before the
/// first step or update, <see cref="FixedUpdate"/> every fixed step of game time,
/// <see cref="Update"/> every displayed frame, <see cref="OnDestroy"/> when the node goes.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Awoken;
    internal bool Started;

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void OnDestroy() { }

    /// <summary>Called on the first fixed step of an overlap of this node's trigger area with <paramref name="other"/>, before that step's <see cref="OnTriggerStay"/>.</summary>
    public virtual void OnTriggerEnter(TriggerArea other) { }

    /// <summary>Called each fixed step while this node's trigger area overlaps <paramref name="other"/>, the first step included.</summary>
    public virtual void OnTriggerStay(TriggerArea other) { }

    /// <summary>
    /// Called once when the overlap with <paramref name="other"/> ends: on the first fixed step after
    /// the areas parted (or one was turned off), or at once when <paramref name="other"/> is destroyed,
    /// while it is still whole.
    /// </summary>
    public virtual void OnTriggerExit(TriggerArea other) { }

    /// <summary>Starts a routine that the frame loop resumes after each frame's updates; it ends with this node.</summary>
    public Coroutine StartCoroutine(IEnumerator<object?> routine) => World.Coroutines.Start(this, routine);

    public void StopAllCoroutines() => World.Coroutines.StopAll(this);
}
