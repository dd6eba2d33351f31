using PetGame.Platform.Animation;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Menus;

/// <summary>
/// A button with a clicked and an unclicked picture that acts as one member of a radio group:
/// clicking an unclicked member clicks it and unclicks the others; clicking the clicked member
/// unclicks it, leaving the whole group unclicked.
/// </summary>
public sealed class QZ_ButtonBehaviour : Component
{
    private const string ScaleParameter = "Scale";

    public List<QZ_ButtonBehaviour> OtherButtons = [];

    /// <summary>The sprite shown while the button is clicked.</summary>
    public string Click = "";

    public string UnclickImage = "";

    public Image? ButtonImageHolder;

    /// <summary>When true the button toggles once when created, so a group can start with one member clicked.</summary>
    public bool AwakeActiveCheck;

    private bool clickedCheck;
    private Animator? Anim;

    public bool IsClicked => clickedCheck;

    protected override void OnCreated()
    {
        Anim = GetComponent<Animator>();
        if (AwakeActiveCheck)
        {
            clickedBehaviour();
        }
    }

    public void clickedBehaviour()
    {
        if (clickedCheck)
        {
            DisableButtonCall();
        }
        else
        {
            EnableButtonCall();
        }
    }

    public void EnableButtonCall()
    {
        Show(Click, clicked: true);
        foreach (var other in OtherButtons)
        {
            other.DisableButtonCall();
        }
    }

    public void DisableButtonCall() => Show(UnclickImage, clicked: false);

    private void Show(string sprite, bool clicked)
    {
        if (ButtonImageHolder is not null)
        {
            ButtonImageHolder.Sprite = sprite;
        }

        clickedCheck = clicked;
        Anim?.SetBool(ScaleParameter, clicked);
    }
}
