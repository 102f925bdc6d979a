namespace Brindlewick.Engine.Scenes;

/// <summary>
/// Builds a named scene from code. <see cref="Build"/> is stepped once per frame: each yielded value is the
/// progress so far (0..1). The scene's objects stay asleep until the build has finished and the old scene is gone.
/// </summary>
public interface ISceneBuilder
{
    string Name { get; }

    IEnumerable<float> Build(Scene scene);
}
