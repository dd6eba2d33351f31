using PetGame.Menus;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Level;

/// <summary>An objective dialog: shows the objective text and hands its start and close buttons to the level controller.</summary>
public sealed class ObjectiveMenuHandler : Component
{
    public Text? ObjectiveText;

    /// <summary>Parts of the dialog hidden in a free-roam run.</summary>
    public SceneObject? objective1;

    public SceneObject? objective2;

    public SceneObject? objective3;

    /// <summary>The level's timed objective, when it has one: the start button starts its objective and clock too.</summary>
    public ObjectiveObjectHandler? OOH;

    /// <summary>The level controller, handed over by <see cref="ObjectSetter"/>.</summary>
    private GameManagerScript? GMS;

    public void ObjectSetter(GameManagerScript gms, string Detail)
    {
        GMS = gms;
        if (ObjectiveText is not null)
        {
            ObjectiveText.Value = Detail;
        }
    }

    /// <summary>The start button; the dialog closes (the controller closes only the level's own objective dialog).</summary>
    public void StartObjective()
    {
        GMS?.ObjectCallBackStart();
        OOH?.BeginTimedObjective();
        SceneObject.SetActive(false);
    }

    /// <summary>The close button; the dialog closes and, like the start button, the level's objectives and clock start.</summary>
    public void ObjectiveCancel()
    {
        GMS?.ObjectiveCancel();
        OOH?.BeginTimedObjective();
        SceneObject.SetActive(false);
    }

    protected override void OnStarted()
    {
        if (QZ_MainMenuScript.modeSelected == 2)
        {
            objective1?.SetActive(false);
            objective2?.SetActive(false);
            objective3?.SetActive(false);
            GMS?.ObjectCallBackStart();
        }
    }
}
