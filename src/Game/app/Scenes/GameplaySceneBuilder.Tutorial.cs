using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Tutorial;
using Brindlewick.Saltmere.Tutorial.Templates;

namespace Brindlewick.Saltmere.Scenes;

// The tutorial's scene parts: the pointers over tiles (their copies hang under the service's object) and the
// default message panel the UI installer copies.
public sealed partial class GameplaySceneBuilder
{
    private static TutorialPointersService BuildTutorialPointers(Scene scene)
    {
        var pointers = scene.CreateGameObject("TutorialPointers").AddComponent<TutorialPointersService>();
        pointers.PointerTemplate = TutorialTemplates.BuildPointer();
        return pointers;
    }
}
