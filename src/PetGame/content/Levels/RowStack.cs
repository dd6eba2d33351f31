using System.Numerics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Levels;

/// <summary>
/// Lays the active children of its object out in a column, top down, <see cref="Spacing"/>
/// canvas units apart from <see cref="Top"/>, after the first <see cref="FixedChildren"/>
/// (a title): the objective rows panel grows a row at a time.
/// </summary>
public sealed class RowStack : Component
{
    public int FixedChildren = 1;
    public float Top = 56f;
    public float Spacing = 70f;
    public float Left = 14f;

    protected override void OnLateUpdate()
    {
        var y = Top;
        for (var i = FixedChildren; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.ActiveSelf && child.GetComponent<UiRect>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2(Left, y);
                y += Spacing;
            }
        }
    }
}
