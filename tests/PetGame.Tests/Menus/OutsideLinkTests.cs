using PetGame.Content;
using PetGame.Content.Ui;
using PetGame.Menus;
using PetGame.Platform.Application;

namespace PetGame.Tests.Menus;

/// <summary>The rate, more-games and privacy links on a desktop that can or cannot open a browser.</summary>
public sealed class OutsideLinkTests
{
    public static TheoryData<string, string> Links => new()
    {
        { "Rate us", OutsideLinks.StorePage },
        { "More games", OutsideLinks.DeveloperPage },
        { "Privacy", OutsideLinks.PrivacyPolicy },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Link_NoBrowserOnTheDesktop_ShowsTheAddressInACard(string button, string address)
    {
        using var menu = new MenuHost();
        menu.Host.Engine.Application = new ApplicationService(new RecordingProcessLauncher { NoOpener = true }, menu.Host.Engine.Log);
        menu.Tap("Start");

        menu.Tap(button);

        var card = menu.Object(OutsideLinkNoticeView.CardName);
        Assert.True(card.ActiveInHierarchy, "the failed link said nothing");
        Assert.Equal(address, card.Transform.FindDeep("Link address")!.SceneObject.GetComponent<PetGame.Platform.Ui.Text>()!.Value);
        menu.Host.Step((int)(OutsideLinkNotice.ShowSeconds * 60f) + 5);
        Assert.False(card.ActiveInHierarchy, "the card did not go away by itself");
    }

    [Fact]
    public void Link_BrowserOpens_ShowsNoCard()
    {
        using var menu = new MenuHost();
        menu.Tap("Start");

        menu.Tap("Privacy");

        Assert.False(menu.Object(OutsideLinkNoticeView.CardName).ActiveInHierarchy);
    }
}
