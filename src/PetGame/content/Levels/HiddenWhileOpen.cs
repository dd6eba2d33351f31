using PetGame.Platform.Scenes;

namespace PetGame.Content.Levels;

/// <summary>
/// Scene wiring on a dialog: while it is open the listed HUD objects are hidden, and when it
/// closes those it hid come back. A HUD panel under a dialog card would otherwise show its
/// edges round the card, half readable, behind the dimmer.
/// </summary>
public sealed class HiddenWhileOpen : Component
{
    public List<SceneObject> Hidden = [];

    private readonly List<SceneObject> hiddenNow = [];

    protected override void OnActivated()
    {
        foreach (var item in Hidden)
        {
            if (item is { IsAlive: true, ActiveSelf: true })
            {
                item.SetActive(false);
                hiddenNow.Add(item);
            }
        }
    }

    protected override void OnDeactivated()
    {
        foreach (var item in hiddenNow)
        {
            if (item.IsAlive)
            {
                item.SetActive(true);
            }
        }

        hiddenNow.Clear();
    }
}
