using System.Numerics;

namespace CardRealm.Engine;

/// <summary>What a world is made with: its store, its data folder, its randomness and its services.</summary>
public sealed class WorldOptions
{
    public IPreferenceStore? Store { get; init; }

    /// <summary>The folder that holds "StreamingAssets".</summary>
    public string DataPath { get; init; } = AppContext.BaseDirectory;

    public int? Seed { get; init; }
    public IDateSource? Date { get; init; }
    public IAudio? Audio { get; init; }
    public IAdvertService? Adverts { get; init; }
}

/// <summary>
/// The running game: the scene tree, the clock and every service. The desktop calls
/// <see cref="Step"/> once per displayed frame; tests and tools drive it the same way headless.
/// One frame: input, fixed steps (behaviours, bodies, triggers), updates, routines, tweens and
/// animations, then the end of the frame (scene change, store commit).
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly List<Node> pendingDestroy = [];
    private readonly List<Behaviour> scratch = [];
    private readonly List<Behaviour> startScratch = [];
    private readonly List<Animator> animatorScratch = [];
    private readonly List<Node> retireScratch = [];
    private readonly Physics physics = new();
    private readonly Node persistent = new("Persistent");
    private string? pendingScene;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Store = options.Store ?? new MemoryPreferenceStore();
        Runs = Store as IRunRecord ?? new MemoryPreferenceStore();
        Files = new FileReader(options.DataPath);
        Random = new GameRandom(options.Seed);
        Date = options.Date ?? new SystemDate();
        Audio = options.Audio ?? new SilentAudio();
        Adverts = options.Adverts ?? new NoAdverts();
        Coroutines = new CoroutineRunner(Time, Log);
        Input = new PointerInput(this);
        Tweens.World = this;
        persistent.World = this;
        Current = this;
    }

    /// <summary>The world most recently made; static game code reaches its services through it.</summary>
    public static World? Current { get; private set; }

    public GameTime Time { get; } = new();
    public GameRandom Random { get; }
    public GameLog Log { get; } = new();
    public IPreferenceStore Store { get; }

    /// <summary>The record of finished runs: the store's own when it keeps one, else one in memory.</summary>
    public IRunRecord Runs { get; }
    public IDateSource Date { get; }
    public IAudio Audio { get; }
    public IAdvertService Adverts { get; set; }

    /// <summary>How wide text is drawn: the desktop's fonts, else <see cref="EmMeasure"/>.</summary>
    public ITextMeasure TextMeasure { get; set; } = new EmMeasure();
    public FileReader Files { get; }
    public PointerInput Input { get; }
    public KeyInput Keys { get; } = new();
    public TweenRunner Tweens { get; } = new();
    public CoroutineRunner Coroutines { get; }
    public TemplateRegistry Templates { get; } = new();
    public SceneRegistry Scenes { get; } = new();
    public AnimationTable Animations { get; } = new();
    public PictureTable Pictures { get; } = new();

    /// <summary>Canvas units per second squared pulling bodies down.</summary>
    public float Gravity { get => physics.Gravity; set => physics.Gravity = value; }

    /// <summary>The root of the current scene, named after it; null before the first scene.</summary>
    public Node? Root { get; private set; }

    public string? SceneName => Root?.Name;

    /// <summary>A root above every scene for what outlives scene changes (an advert panel); drawn last.</summary>
    public Node Overlay => persistent;

    /// <summary>The scene root and then the persistent overlay, in drawing order.</summary>
    public IEnumerable<Node> Roots
    {
        get
        {
            if (Root != null) yield return Root;
            yield return persistent;
        }
    }

    // ---- scenes and nodes ----

    /// <summary>Asks for <paramref name="name"/>; the old scene goes and the new one is built at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        _ = Scenes.Get(name);
        pendingScene = name;
    }

    /// <summary>Builds the template at <paramref name="path"/> under <paramref name="parent"/> at a local position.</summary>
    public Node Instantiate(string path, Node parent, Vector3 position = default)
    {
        var node = Templates.Build(this, path);
        node.Position = position;
        parent.Add(node);
        return node;
    }

    /// <summary>Marks <paramref name="node"/> for destruction at the end of the current pass; until then it still exists and is found.</summary>
    public void Destroy(Node node)
    {
        if (node.IsDestroyed || node.IsDestroyPending) return;
        node.IsDestroyPending = true;
        pendingDestroy.Add(node);
    }

    /// <summary>The node at a path from the scene root ("Canvas/ui_load"), or null.</summary>
    public Node? Find(string path) => Root?.Find(path) ?? persistent.Find(path);

    public Node Get(string path) => Find(path) ?? throw new KeyNotFoundException($"scene '{SceneName}' has no node '{path}'");

    /// <summary>True once the game has asked to end: the host stops after this frame, as when its window is closed.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Asks the host to end the program once the current frame is done. The frame finishes and its
    /// writes are committed as every frame's are, so nothing is lost.
    /// </summary>
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// True once a frame has thrown: that frame's store writes were rolled back, and disposing the
    /// world commits nothing more, so the profile keeps the state of the last whole frame.
    /// </summary>
    public bool HasCrashed { get; private set; }

    /// <summary>Ends the world. A normal quit commits what was written since the last frame; after a crash nothing is committed.</summary>
    public void Dispose()
    {
        if (HasCrashed) Store.Rollback();
        else Store.Commit();
        if (Current == this) Current = null;
    }
}
