/*
 * Checks when the message hub shows its popups, what they say and when they go. The constructor
 * builds the hub in a headless scene and steps once so that it is registered before a test runs.
 * Tests ask the manager for a message, let time pass with Seconds, and use Shown to list the
 * copies visible under the manager. Most timing checks look just before and just after the
 * expected moment, so a changed delay fails on one side or the other.
 */
using PetGame.Progress;
using PetGame.Content.Ui;
using PetGame.Guidance;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Guidance;

public sealed class NotificationManagerTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private NotificationManager manager = null!;

    public NotificationManagerTests()
    {
        host.BuildScene(_ => manager = MessageHud.Build());
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A time scale of 0 is a paused game; the message must still come, so its delay has to run on
    /// real time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void MiniMessage_AskedFor_ShowsItsTextOneRealSecondLaterAlsoWhilePaused(float timeScale)
    {
        host.Engine.Time.TimeScale = timeScale;

        manager.GiveMessageToUserMini("Bone Power");
        // 57 frames, still short of one second; the next 6 bring the total to 1.05 seconds.
        Seconds(0.95f);
        Assert.Empty(Shown("Mini message"));
        Seconds(0.1f);

        var copy = Assert.Single(Shown("Mini message"));
        Assert.Equal("Bone Power", copy.GetComponent<NotificationHandlerUIObject>()!.TabText!.Value);
        Assert.Equal(manager.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void TextMessages_SeveralAtOnce_TakeSeparateSlotsAndGoAwayAfterTheirAnimation()
    {
        manager.GiveMessageToUser("Hit Hard");
        manager.GiveMessageToUser("Explosion");
        manager.MessageToUsertification("Break 3 bins");
        Seconds(1.1f);

        var large = Shown("Large message");
        Assert.Equal(["Hit Hard", "Explosion"], large.Select(TextOf));
        // Slots are handed out in the order of asking, and different slots must give different
        // heights on screen, or the texts would cover each other.
        Assert.Equal([0, 1], large.Select(m => m.GetComponent<MessagePopAnimation>()!.Slot));
        Assert.NotEqual(large[0].GetComponent<UiRect>()!.ScreenRect.Y, large[1].GetComponent<UiRect>()!.ScreenRect.Y);
        Assert.Equal("Break 3 bins", TextOf(Assert.Single(Shown("Notification"))));
        // One pop for each of the three messages, the notification included.
        Assert.Equal(3, host.Engine.Audio.Silent!.PlayCount("Message pop"));

        Seconds(4f);
        Assert.Empty(Shown("Large message"));
        Assert.Empty(Shown("Notification"));
    }

    [Fact]
    public void ObjectiveNotice_AskedFor_AppearsAfterAThirdOfASecondWithoutText()
    {
        manager.GiveLevelObjectiveToUserMini();
        // 15 frames, then 6 more: 0.25 and 0.35 seconds lie on either side of a third of a second.
        Seconds(0.25f);
        Assert.Empty(Shown("Objective notice"));
        Seconds(0.1f);

        var notice = Assert.Single(Shown("Objective notice"));
        Assert.Empty(notice.GetComponentsInChildren<Text>());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void RewardPopup_ShowsOnlyOnceTheTutorialWasPlayedAndGoesSixSecondsLater(int firstPlay, bool shown)
    {
        // Set before the call, since the flag decides whether the popup appears at all; with 0 the
        // list must be empty both times.
        host.Engine.Preferences.SetInt(PreferenceKeys.DogPlayerFirstPay, firstPlay);

        manager.ActivateRewardPopup();
        host.Step();
        Assert.Equal(shown ? 1 : 0, Shown("Reward popup").Count);

        Seconds(6.1f);
        Assert.Empty(Shown("Reward popup"));
    }

    [Fact]
    public void Registration_SecondManagerInTheScene_DoesNotReplaceTheFirst()
    {
        // The fixture's manager registered during the constructor's step, so this one comes second
        // and must leave both _instance and Live alone.
        var second = new SceneObject("Second").AddComponent<NotificationManager>();
        host.Step();

        Assert.Same(manager, NotificationManager._instance);
        Assert.NotSame(second, NotificationManager.Live);
    }

    private static string TextOf(SceneObject message) => message.GetComponent<NotificationHandlerUIObject>()!.TabText!.Value;

    /// <summary>
    /// Looks only at direct children of the manager that are active and alive, so hidden or
    /// destroyed copies are not counted. The list keeps child order, which the slot test relies on.
    /// </summary>
    private List<SceneObject> Shown(string template) =>
        [.. Enumerable.Range(0, manager.Transform.ChildCount)
            .Select(manager.Transform.GetChild)
            .Select(t => t.SceneObject)
            .Where(o => o.ActiveSelf && o.IsAlive && o.Name == template)];

    /// <summary>
    /// Counts sixty frames to a second. Rounding matters because a product such as 0.95 * 60 may
    /// fall just under the whole number, and a plain cast would then drop a frame.
    /// </summary>
    private void Seconds(float seconds) => host.Step((int)MathF.Round(seconds * 60f));
}
