using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Training;

/// <summary>Picks the one body of a catalogue list that the training stage shows.</summary>
internal static class TrainingBodies
{
    /// <summary>
    /// Activates entry <paramref name="index"/> of <paramref name="bodies"/> and returns it. A list
    /// too short for the selection (a scene missing bodies) shows entry 0 with a log line
    /// rather than nothing; an empty list, or an entry the scene did not build, shows nothing.
    /// </summary>
    public static SceneObject? Show(List<SceneObject?> bodies, int index, string kind)
    {
        if (bodies.Count == 0)
        {
            Engine.Current.Log.Error("The training stage has no " + kind + " bodies to show");
            return null;
        }

        if (index >= bodies.Count)
        {
            Engine.Current.Log.Error("The training stage has no " + kind + " body " + index + "; showing body 0");
            index = 0;
        }

        if (bodies[index] is not { } body)
        {
            Engine.Current.Log.Error("The training stage did not build " + kind + " body " + index);
            return null;
        }

        body.SetActive(true);
        return body;
    }
}
