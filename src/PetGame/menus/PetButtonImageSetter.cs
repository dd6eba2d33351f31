/*
 * Once, at start, turns the selected pet's index into one of two picture sets and writes it to the
 * action buttons' idle sprites; a selection made later has no effect on buttons already set.
 */
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui.Controls;
using PetGame.Progress;

namespace PetGame.Menus;

/// <summary>Gives the play screen's action buttons the pictures that match the selected pet's body type.</summary>
public sealed class PetButtonImageSetter : Component
{
    public TouchButton? Attack;
    public TouchButton? Jump;
    public TouchButton? Tongue;
    public TouchButton? DeTongue;

    public string CatAttacks = "";
    public string CatJumps = "";
    public string CatTongues = "";
    public string CatDeTongues = "";
    public string HorseAttacks = "";
    public string HorseJumps = "";
    public string HorseTongues = "";
    public string HorseDeTongues = "";

    protected override void OnStarted()
    {
        // The index counts from 0, as in MenuPetShowcase's pet list, so 1 means the second pet;
        // reordering the catalogue means updating these cases.
        switch (GameConstantsPicker.getBirdSelect())
        {
            case 1 or 7 or 13:
                Show(CatAttacks, CatJumps, CatTongues, CatDeTongues);
                break;
            case 5 or 10 or 18:
                Show(HorseAttacks, HorseJumps, HorseTongues, HorseDeTongues);
                break;
            default:
                // Other pets keep the pictures the scene gave the buttons.
                break;
        }
    }

    /// <summary>
    /// All four arguments are strings, so a swapped pair still compiles and puts pictures on the
    /// wrong buttons.
    /// </summary>
    private void Show(string attack, string jump, string tongue, string deTongue)
    {
        SetIdle(Attack, attack);
        SetIdle(Jump, jump);
        SetIdle(Tongue, tongue);
        SetIdle(DeTongue, deTongue);
    }

    private static void SetIdle(TouchButton? button, string sprite)
    {
        // An unassigned button is skipped and the remaining ones still get their pictures.
        if (button is null)
        {
            return;
        }

        button.IdleSprite = sprite;
        button.RefreshIcon();
    }
}
