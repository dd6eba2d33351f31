using System.Collections;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Platform.Ui;

namespace PetGame.Menus;

/// <summary>
/// Opens the game's outside links (rating page, more games, privacy policy) in the desktop's
/// browser; where no browser can be started it shows a small card with the address instead, so
/// the player can type it in, rather than the press doing nothing. The card closes by itself.
/// </summary>
public sealed class OutsideLinkNotice : Component
{
    /// <summary>Real seconds the card stays up.</summary>
    public const float ShowSeconds = 10f;

    private static OutsideLinkNotice? instance;

    /// <summary>The card: its object is shown with the address.</summary>
    public SceneObject? Card;

    public Text? AddressText;

    private Sequence? hiding;

    /// <summary>The notice of the loaded scene, or null.</summary>
    public static OutsideLinkNotice? Live => IsLive(instance) ? instance : null;

    /// <summary>Opens <paramref name="address"/>; when that fails, the scene's card shows it.</summary>
    public static void Open(string address)
    {
        if (!Engine.Application.OpenUrl(address))
        {
            Live?.Show(address);
        }
    }

    public void Show(string address)
    {
        if (AddressText is not null)
        {
            AddressText.Value = address;
        }

        Card?.SetActive(true);
        StopSequence(hiding);
        hiding = StartSequence(HideLater());
    }

    public void Hide() => Card?.SetActive(false);

    protected override void OnCreated()
    {
        if (!IsLive(instance))
        {
            instance = this;
        }
    }

    private IEnumerator HideLater()
    {
        yield return new WaitRealSeconds(ShowSeconds);
        Hide();
    }
}
