using CardRealm.Engine;

namespace CardRealm.Engine.Tests;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
internal sealed class Probe(string id, List<string> journal) : Behaviour
{
    public Action? OnFixed { get; set; }

    public override void Awake() => journal.Add($"{id}.Awake");
    public override void Start() => journal.Add($"{id}.Start");
    public override void FixedUpdate() { journal.Add($"{id}.Fixed"); OnFixed?.Invoke(); }
    public override void Update() => journal.Add($"{id}.Update");
    public override void OnDestroy() => journal.Add($"{id}.Destroy");
    public override void OnTriggerStay(TriggerArea other) => journal.Add($"{id}.Stay:{other.Node.Name}");
    public override void OnTriggerExit(TriggerArea other) => journal.Add($"{id}.Exit:{other.Node.Name}");
}

internal static class TestWorld
{
    /// <summary>A world with one scene "S" whose root the builder fills; the scene is live after one frame.</summary>
    public static World WithScene(Action<World, Node> build, int seed = 1)
    {
        var world = new World(new WorldOptions { Seed = seed, Date = new FixedDate(new DateTime(2026, 1, 31)) });
        world.Scenes.Register("S", build);
        world.LoadScene("S");
        world.AdvanceFrames(1);
        return world;
    }
}
