/*
 * Builds small object trees with the references the level components need already wired, so a test
 * can use them without a real scene. Each builder adds the component, creates its labels, images
 * or button as children, assigns them to the component's fields and returns the component. The
 * caller passes in the dialog objects, while the rows panel creates its own root.
 */
using System.Numerics;
using PetGame.Level;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Level;

/// <summary>One-line builders of the HUD and dialog objects the level components talk to.</summary>
public static class UiTestObjects
{
    public static Text Label(string name, SceneObject parent) => new SceneObject(name, parent.Transform).AddComponent<Text>();

    /// <summary>A rows panel: a content container holding an inactive template row.</summary>
    public static UILevelObjectiveManager RowsPanel()
    {
        // The template sits inside the same container that receives the new rows, so code walking
        // the container's children meets the template as well.
        var panel = new SceneObject("ObjectivePanel");
        var rows = panel.AddComponent<UILevelObjectiveManager>();
        var content = new SceneObject("Content", panel.Transform);
        content.AddComponent<UiRect>().SizeDelta = new Vector2(300, 0);
        var template = new SceneObject("RowTemplate", content.Transform);
        // The template is off before its row component is added, and rows made from it have to be
        // switched on to be seen.
        template.SetActive(false);
        var row = template.AddComponent<UILevelObjectiveRow>();
        row.DetailText = Label("Detail", template);
        row.CounterText = Label("Counter", template);
        row.CountFillerImage = new SceneObject("Fill", template.Transform).AddComponent<Image>();
        var tick = new SceneObject("Tick", template.Transform);
        // The tick starts hidden, so a visible tick means that the row code turned it on.
        tick.SetActive(false);
        row.TickImage = tick.AddComponent<Image>();
        rows.RowObject = template.Transform;
        rows.TabInstantiateTo = content.Transform;
        return rows;
    }

    public static WinMenuScreen WinDialog(SceneObject dialog)
    {
        var win = dialog.AddComponent<WinMenuScreen>();
        win.CoinText = Label("Coins", dialog);
        win.BiscuitText = Label("Biscuits", dialog);
        win.ScoreText = Label("Score", dialog);
        win.rewardButton = new SceneObject("DoubleButton", dialog.Transform).AddComponent<Button>();
        return win;
    }

    public static LooseMenuScreen LoseDialog(SceneObject dialog)
    {
        var lose = dialog.AddComponent<LooseMenuScreen>();
        lose.CoinText = Label("Coins", dialog);
        lose.BiscuitText = Label("Biscuits", dialog);
        lose.PointText = Label("Points", dialog);
        return lose;
    }
}
