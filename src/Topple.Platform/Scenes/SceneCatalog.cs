namespace Topple.Platform.Scenes;

/// <summary>
/// The scenes of one engine by name, so a loading screen can open the next scene and a restart can rebuild the
/// current one from its name. The composition root registers every scene it can build.
/// </summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, SceneDefinition> scenes = new(StringComparer.Ordinal);

    public static SceneCatalog Of(Engine engine) => engine.Global<SceneCatalog>();

    public IEnumerable<string> Names => scenes.Keys;

    /// <summary>Adds a scene, replacing an earlier one of the same name.</summary>
    public void Register(SceneDefinition definition) => scenes[definition.Name] = definition;

    public SceneDefinition? Find(string name) => scenes.GetValueOrDefault(name);
}
