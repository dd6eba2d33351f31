using PetGame.Platform.Scenes;

namespace PetGame.Level;

/// <summary>
/// Scene wiring on a dialog: while it is open the listed HUD objects are hidden. A HUD panel under
/// a dialog card would otherwise show its edges round the card, half readable, behind the dimmer.
/// Dialogs open over one another (an offer, then the lose card it leads to), so an object stays
/// hidden while any open dialog lists it, and comes back, if it was shown before, when the last
/// of them closes, whatever order they close in.
/// </summary>
public sealed class HiddenWhileOpen : Component
{
    private static readonly List<HiddenWhileOpen> Open = [];

    /// <summary>The objects hidden here that were shown before, to be shown again.</summary>
    private static readonly List<SceneObject> HiddenShown = [];

    public List<SceneObject> Hidden = [];

    protected override void OnActivated()
    {
        Open.Add(this);
        Apply();
    }

    protected override void OnDeactivated()
    {
        Open.Remove(this);
        Apply();
    }

    private static void Apply()
    {
        Open.RemoveAll(d => !d.IsAlive);
        foreach (var dialog in Open)
        {
            foreach (var item in dialog.Hidden)
            {
                if (item is { IsAlive: true, ActiveSelf: true })
                {
                    item.SetActive(false);
                    HiddenShown.Add(item);
                }
            }
        }

        for (var i = HiddenShown.Count - 1; i >= 0; i--)
        {
            var item = HiddenShown[i];
            if (item.IsAlive && Open.Exists(d => d.Hidden.Contains(item)))
            {
                continue;
            }

            if (item.IsAlive)
            {
                item.SetActive(true);
            }

            HiddenShown.RemoveAt(i);
        }
    }
}
