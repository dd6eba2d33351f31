using PetGame.Platform.Navigation;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Hosting;

public sealed partial class Engine
{
    private NavigationWorld? navigation;

    /// <summary>Walkable grids and navigation agents, made on first use.</summary>
    public NavigationWorld Navigation => navigation ??= new NavigationWorld(Physics);

    /// <summary>
    /// Bakes the grids of every agent in a freshly built scene, switched on or not (an owner
    /// waits hidden until the pet is placed): a park's grid takes a few hundred milliseconds,
    /// which belong to the load rather than to the first frame of play. A scene without agents
    /// makes no navigation.
    /// </summary>
    internal void BakeNavigation(Scene scene)
    {
        foreach (var sceneObject in scene.AllObjects())
        {
            if (sceneObject.GetComponent<NavigationAgent>() is { } agent)
            {
                Navigation.GridFor(scene, agent.Radius);
            }
        }
    }
}
