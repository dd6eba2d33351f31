using PetGame.Platform.Scenes;

namespace PetGame.Content.Menu;

/// <summary>The level panel's chapter tabs: choosing a chapter shows its row of levels and hides the others.</summary>
public sealed class ChapterTabs : Component
{
    public List<SceneObject> Rows = [];

    public int Shown { get; private set; }

    public void Show(int chapter)
    {
        for (var i = 0; i < Rows.Count; i++)
        {
            Rows[i].SetActive(i == chapter);
        }

        Shown = chapter;
    }
}
