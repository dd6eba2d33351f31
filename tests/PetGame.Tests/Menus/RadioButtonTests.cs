/*
 * Builds a group of three buttons in a headless scene and checks how clicks pass the clicked state
 * around. xUnit constructs the class anew for each test, so every test starts from a fresh scene
 * with member 0 marked for the awake check. The tests call `clickedBehaviour` directly, without
 * pointer input, and read the outcome from `IsClicked`, the image's sprite and the animator.
 */
using PetGame.Menus;
using PetGame.Platform.Animation;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Menus;

public sealed class RadioButtonTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly List<QZ_ButtonBehaviour> group = [];
    private Animator scaled = null!;

    public RadioButtonTests() =>
        host.BuildScene(_ =>
        {
            for (var i = 0; i < 3; i++)
            {
                var button = new SceneObject("Member " + i);
                if (i == 1)
                {
                    // Only member 1 gets an animator, so the group mixes animated and plain
                    // buttons.
                    scaled = button.AddComponent<Animator>();
                }

                var member = button.AddComponent<QZ_ButtonBehaviour>();
                member.Click = "on";
                member.UnclickImage = "off";
                member.ButtonImageHolder = button.AddComponent<Image>();
                member.AwakeActiveCheck = i == 0;
                group.Add(member);
            }

            // Linking needs a second pass: during the first, member 0 would have found an empty
            // group and linked to nobody.
            foreach (var member in group)
            {
                member.OtherButtons = [.. group.Where(m => m != member)];
            }
        });

    public void Dispose() => host.Dispose();

    private IEnumerable<bool> Clicked => group.Select(m => m.IsClicked);

    [Fact]
    public void Group_StartsWithTheAwakeMemberClicked()
    {
        Assert.Equal([true, false, false], Clicked);
        Assert.Equal("on", group[0].ButtonImageHolder!.Sprite);
    }

    [Fact]
    public void ClickingAnotherMember_UnclicksThePreviousAndScalesWhenAnimated()
    {
        group[1].clickedBehaviour();

        Assert.Equal([false, true, false], Clicked);
        Assert.Equal("off", group[0].ButtonImageHolder!.Sprite);
        Assert.True(scaled.GetBool("Scale"));
    }

    [Fact]
    public void ClickingTheClickedMember_LeavesTheWholeGroupUnclicked()
    {
        group[0].clickedBehaviour();

        Assert.Equal([false, false, false], Clicked);
        Assert.Equal("off", group[0].ButtonImageHolder!.Sprite);
    }
}
