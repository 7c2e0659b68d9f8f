namespace CardRealm.Engine;

/// <summary>Templates by path ("Pre/ui_card"): functions that build a node tree.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<World, Node>> builders = [];

    public void Register(string path, Func<World, Node> build) => builders[path] = build;

    public bool Contains(string path) => builders.ContainsKey(path);

    public IEnumerable<string> Paths => builders.Keys;

    internal Node Build(World world, string path) =>
        builders.TryGetValue(path, out var b) ? b(world) : throw new KeyNotFoundException($"no template '{path}'");
}

/// <summary>Scenes by name ("MainMenu", "Map", "Battle"): functions that fill a fresh scene root.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<World, Node>> builders = [];

    public void Register(string name, Action<World, Node> build) => builders[name] = build;

    public bool Contains(string name) => builders.ContainsKey(name);

    internal Action<World, Node> Get(string name) =>
        builders.TryGetValue(name, out var b) ? b : throw new KeyNotFoundException($"no scene '{name}'");
}
