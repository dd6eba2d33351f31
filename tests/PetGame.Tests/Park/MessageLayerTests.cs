/*
 * Checks that pop-up messages stay beneath a dialog that opens while they are up. The test raises
 * a large and a mini message, opens the dialog a little later and lays out the UI. It then
 * compares positions in the node list, where later nodes draw on top: the last message node must
 * come before the first node of the dialog.
 */
using PetGame.Guidance;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Park;

/// <summary>A message that pops up as a dialog opens (the large "Energy Out" comes a second before the lose card) draws under the dialog, never across it.</summary>
public sealed class MessageLayerTests : IDisposable
{
    private readonly ParkRun run = new(level: 1);

    public MessageLayerTests() => run.StartFromTheCard();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("LooseDialogLowEnergy")]
    [InlineData("PauseMenu")]
    [InlineData("WinDialog")]
    public void LargeMessage_UpWhileADialogOpens_DrawsBeneathTheDialog(string dialog)
    {
        NotificationManager.Live!.GiveMessageToUser("Energy Out");
        NotificationManager.Live.GiveMessageToUserMini("JUMP");
        // The messages must still be up when the dialog opens, so this wait has to stay shorter
        // than their time on screen.
        run.Seconds(1.2f);
        run.Host.Find(dialog)!.SetActive(true);
        run.Seconds(0.5f);
        run.Host.Ui.Layout();

        var nodes = run.Host.Ui.Nodes;
        var lastMessage = LastIndex(nodes, o => o.Name.StartsWith("Large message", StringComparison.Ordinal) || o.Name.StartsWith("Mini message", StringComparison.Ordinal));
        var firstOfDialog = FirstIndex(nodes, o => IsUnder(o, dialog));
        // Both searches return -1 when nothing matches, and a missing message would otherwise pass
        // the order check below.
        Assert.True(lastMessage >= 0 && firstOfDialog >= 0, "the message and the dialog are both on screen");
        Assert.True(lastMessage < firstOfDialog, $"a message draws over the {dialog}");
    }

    /// <summary>
    /// Keeps overwriting the result with later matches, so it ends on the topmost matching node, or
    /// -1 if there is none.
    /// </summary>
    private static int LastIndex(IReadOnlyList<Platform.Ui.UiNode> nodes, Func<SceneObject, bool> match)
    {
        var found = -1;
        for (var i = 0; i < nodes.Count; i++)
        {
            found = match(nodes[i].Rect.SceneObject) ? i : found;
        }

        return found;
    }

    private static int FirstIndex(IReadOnlyList<Platform.Ui.UiNode> nodes, Func<SceneObject, bool> match)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            if (match(nodes[i].Rect.SceneObject))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Walks from the object itself up through its parents, so the dialog's root counts as part of
    /// the dialog.
    /// </summary>
    private static bool IsUnder(SceneObject o, string name)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Name == name)
            {
                return true;
            }
        }

        return false;
    }
}
