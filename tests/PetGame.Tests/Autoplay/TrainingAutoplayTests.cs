/*
 * Sends the bot through the training stage with different bone stocks and waits until it asks the
 * application to quit. The result is judged by the scene it ends in, the bones left and the number
 * of button sounds, which stands for the number of presses.
 */
using PetGame.Autoplay;
using PetGame.Content;
using PetGame.Content.Training;
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;

namespace PetGame.Tests.Autoplay;

public sealed class TrainingAutoplayTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 7, MemoryPreferences = new MemoryPreferenceBackend() });

    public TrainingAutoplayTests() => GameScenes.Install(host.Engine);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With 3 bones one is fed, leaving 2 after 9 presses. With none the feeding press is left out,
    /// so there are 8 and the stock stays at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 9)]
    [InlineData(0, 0, 8)]
    public void Bot_OnTheTrainingStage_GivesEveryCommandOnceFeedingWhileBonesLastThenReturnsToTheMainMenu(int bones, int left, int presses)
    {
        host.Engine.Preferences.SetInt("QZ_BoneStore", bones);
        AutoplayPlayer.Install(host.Engine, idle: false);
        host.LoadScene(TrainingScene.BuildIndex);

        Assert.True(host.StepUntil(() => host.Engine.Application.QuitRequested, 60 * 60), "the bot did not finish");

        Assert.Equal(1, host.Scene.BuildIndex);
        // A stock of 0 must stay at 0 and not go negative.
        Assert.Equal(left, host.Engine.Preferences.GetInt("QZ_BoneStore"));
        // Every command, then the back button: one click sound each, and no no-bones dialog on the way.
        Assert.Equal(presses, new[] { "Button click", "Button click high", "Button click low" }.Sum(host.Engine.Audio.Silent!.PlayCount));
    }
}
