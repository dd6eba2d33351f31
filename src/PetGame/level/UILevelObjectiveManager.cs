using System.Numerics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Level;

/// <summary>The HUD panel of objective rows: one row copied from a template per objective.</summary>
public sealed class UILevelObjectiveManager : Component
{
    /// <summary>Height one row adds to the content container, in canvas units.</summary>
    private const float RowHeight = 70f;

    /// <summary>The template row; its parent is the panel's content container.</summary>
    public Transform? RowObject;

    /// <summary>Parent of the created rows.</summary>
    public Transform? TabInstantiateTo;

    /// <summary>The created rows, in the order they were added.</summary>
    public List<Transform> LQTList = [];

    private Transform? temp;

    private UILevelObjectiveRow? TempUILOR;

    /// <summary>Adds a row named <paramref name="N"/> with text <paramref name="D"/> and target <paramref name="TC"/>.</summary>
    public void SpawnRow(string N, string D, int TC)
    {
        if (RowObject is null)
        {
            return;
        }

        var copy = SceneObject.Instantiate(RowObject.SceneObject, TabInstantiateTo);
        temp = copy.Transform;
        TempUILOR = copy.GetComponent<UILevelObjectiveRow>();
        TempUILOR?.InitializedRow(N, D, TC);
        if (RowObject.Parent?.SceneObject.GetComponent<UiRect>() is { } container)
        {
            container.SizeDelta = new Vector2(0f, container.SizeDelta.Y + RowHeight);
        }

        copy.SetActive(true);
        LQTList.Add(temp);
    }

    /// <summary>Shows <paramref name="CC"/> on every row named <paramref name="N"/>.</summary>
    public void ChangeRowValue(string N, int CC)
    {
        foreach (var row in LQTList)
        {
            var rowComponent = row.SceneObject.GetComponent<UILevelObjectiveRow>();
            if (rowComponent is not null && rowComponent.NameOfTask == N)
            {
                rowComponent.ChangeRowValue(CC);
            }
        }
    }
}
