namespace LastWand.Engine.Core;

/// <summary>Scenes by name: each a builder that creates the scene's objects in a world.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);

    public SceneRegistry Add(string name, Action<World> build)
    {
        builders[name] = build;
        return this;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    internal Action<World> Get(string name) =>
        builders.TryGetValue(name, out var b) ? b : throw new KeyNotFoundException($"Scene '{name}' is not registered.");
}
