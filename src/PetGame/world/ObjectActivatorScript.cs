using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>A group of objects that comes and goes with this component: switched on when it becomes active, off when it becomes inactive.</summary>
public sealed class ObjectActivatorScript : Component
{
    public List<SceneObject> OBJ = [];

    protected override void OnActivated() => SetAll(true);

    protected override void OnDeactivated() => SetAll(false);

    private void SetAll(bool on)
    {
        foreach (var o in OBJ)
        {
            if (o.IsAlive)
            {
                o.SetActive(on);
            }
        }
    }
}
