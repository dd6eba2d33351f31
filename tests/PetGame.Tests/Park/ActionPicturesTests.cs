/*
 * Loads the park with a chosen pet number in the preferences and checks which picture the attack
 * button shows when idle.
 */
using PetGame.Content;
using PetGame.Content.Park;
using PetGame.Platform.Hosting;
using PetGame.Platform.Ui;
using PetGame.Platform.Ui.Controls;
using PetGame.Progress;

namespace PetGame.Tests.Park;

public sealed class ActionPicturesTests
{
    [Theory]
    [InlineData(1, Sprites.Claw)]
    [InlineData(13, Sprites.Claw)]
    [InlineData(5, Sprites.Hoof)]
    [InlineData(18, Sprites.Hoof)]
    [InlineData(0, Sprites.Paw)]
    public void AttackButton_InTheParkForThisPet_ShowsItsBodysPicture(int pet, string picture)
    {
        using var host = HeadlessHost.Create();
        GameScenes.Install(host.Engine);
        // Both preferences are stored before the load, so the scene finds them while it is being
        // set up.
        host.Engine.Preferences.SetInt(PreferenceKeys.BirdSelect, pet);
        host.Engine.Preferences.SetInt(PreferenceKeys.LevelSelected, 1);
        host.LoadScene(ParkScene.BuildIndex);
        host.Step(2);

        // Objects without a `TouchButton` yield null, which the pattern skips.
        Assert.Equal(picture, host.Scene.AllObjects().Select(o => o.GetComponent<TouchButton>()).First(b => b is { InputName: "Attack" })!.IdleSprite);
    }
}
