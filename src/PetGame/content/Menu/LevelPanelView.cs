/*
 * Builds the level panel and connects its clicks to the level manager. Each chapter gets a tab, a
 * marker and a row of level tiles; a tab click goes to ChapterTabs, which swaps the rows, and to
 * the marker, while a tile click goes through Play to the manager's method for that chapter. Tabs,
 * rows and tiles are added in index order, because the chapter and level numbers serve as list
 * positions. Markers and offers need to know their fellows, so they are linked only after the main
 * loop has made them all.
 */
using System.Globalization;
using System.Numerics;
using PetGame.Content.Ui;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Rewards;

namespace PetGame.Content.Menu;

/// <summary>
/// The level panel: five chapter tabs (the one shown highlighted) over one row of five levels per chapter. Locked levels of
/// an environment that is part of the game offer a video to unlock them; so do its locked chapters.
/// </summary>
public static class LevelPanelView
{
    /// <summary>
    /// Indexed by chapter number here and by destination number in the free-roam panel, so
    /// reordering the names relabels both.
    /// </summary>
    public static readonly IReadOnlyList<string> ChapterNames = ["Park", "Owner House", "Farm House", "Neighbour House", "Dog House"];

    /// <summary>Canvas units from a chapter tab's bottom edge to the bottom of its video unlock (0.8 of 46 units tall).</summary>
    private const float OfferBelowTab = 71f;

    public static LevelManagerScript Build(Transform screen, Transform loadingScreen)
    {
        var card = UiFactory.Panel(screen, "Level card", Anchor.Centre, new Vector2(0, 55), new Vector2(1080, 490));
        var levels = card.SceneObject.AddComponent<LevelManagerScript>();
        levels.LoadingScreen = loadingScreen;
        var tabs = card.SceneObject.AddComponent<ChapterTabs>();
        var highlight = card.SceneObject.AddComponent<TabHighlight>();
        // Open counts from 1 while Shown counts from 0: the second chapter has Shown = 1 and gives
        // 2. Before any click Shown is 0, which matches the row left visible below.
        highlight.Open = () => tabs.Shown + 1;
        var registry = Engine.Current.Registry;

        var markers = new List<QZ_ButtonBehaviour>();
        var levelOffers = new List<rewardVideoOpenLevel>();
        var chapterOffers = new List<RewardedVideoOpenChapter>();
        for (var c = 0; c < LevelManagerScript.ChapterCount; c++)
        {
            // A for loop has one c for all its passes, so lambdas capturing it would all see its
            // final value; this copy gives each its own chapter.
            var chapter = c;
            var playable = registry.IsBuilt(LevelManagerScript.SceneOf(c));
            var (tab, cover) = MenuLook.Entry(card.Transform, "Chapter " + ChapterNames[c], ChapterNames[c], Anchor.Top,
                new Vector2(-432 + (c * 216), 28), new Vector2(204, 66), () => { }, 22);
            highlight.Tabs.Add(tab.GetComponent<Image>()!);
            var marker = UiFactory.Icon(tab.Transform.Parent!, "Chosen", Sprites.Circle, Anchor.Bottom, new Vector2(0, 30), new Vector2(24, 24), UiPalette.Gold);
            var behaviour = marker.SceneObject.AddComponent<QZ_ButtonBehaviour>();
            behaviour.Click = Sprites.Paw;
            behaviour.UnclickImage = Sprites.Circle;
            behaviour.ButtonImageHolder = marker;
            behaviour.AwakeActiveCheck = c == 0;
            markers.Add(behaviour);
            // Replaces the empty action passed to Entry, since the real one needs the marker's
            // behaviour, which is made only after the tab exists.
            tab.OnClick[0] = () =>
            {
                tabs.Show(chapter);
                behaviour.EnableButtonCall();
            };
            levels.Chapters.Add(tab.Transform.Parent!);
            if (playable && c >= 3)
            {
                var offer = cover.SceneObject.AddComponent<RewardedVideoOpenChapter>();
                offer.LMS = levels;
                offer.StateOfMode = c;
                offer.rewardButton = MenuLook.OfferButton(cover.Transform, offer.ShowRewardedVideo);
                // OfferBelowTab is reckoned with this scale (46 × 0.8 = 36.8 units tall), so
                // change the two together.
                offer.rewardButton.Transform.LocalScale = new Vector3(0.8f);

                // Under the tab and its chosen-marker, so neither the chapter's name nor the marker is covered.
                offer.rewardButton.SceneObject.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(14, OfferBelowTab);
                chapterOffers.Add(offer);
            }

            var row = UiFactory.Rect(card.Transform, ChapterNames[c] + " levels", Anchor.Top, new Vector2(0, 180), new Vector2(1040, 290));
            tabs.Rows.Add(row.SceneObject);
            var list = levels.LevelsOf(c);
            for (var n = 0; n < LevelManagerScript.LevelsPerChapter; n++)
            {
                var level = n;
                var number = (n + 1).ToString(CultureInfo.InvariantCulture);
                var (tile, tileCover) = MenuLook.Entry(row.Transform, "Level " + number, number, Anchor.Top, new Vector2(-416 + (n * 208), 20),
                    new Vector2(180, 230), () => Play(levels, chapter, level), 96);
                UiFactory.Label(tile.Transform, "Level caption", "Level", 26, Anchor.Top, new Vector2(0, 14), new Vector2(170, 34)).RaycastTarget = false;
                list.Add(tile.Transform.Parent!);
                // The first level of a chapter never gets an offer, nor does any level whose scene
                // is not built.
                if (playable && n > 0)
                {
                    var offer = tileCover.SceneObject.AddComponent<rewardVideoOpenLevel>();
                    offer.LMS = levels;
                    offer.chapter = c;
                    offer.level = n;
                    offer.rewardButton = MenuLook.OfferButton(tileCover.Transform, offer.ShowRewardedVideo);
                    levelOffers.Add(offer);
                }
            }

            row.SceneObject.SetActive(c == 0);
        }

        // Runs after the loop because the list must be complete: each marker gets all the others
        // but not itself, so the first of five receives four.
        foreach (var marker in markers)
        {
            marker.OtherButtons = [.. markers.Where(m => m != marker)];
        }

        // Unlike the markers, each offer receives the whole list, itself included, and the list
        // spans all chapters.
        foreach (var offer in levelOffers)
        {
            offer.RVLO = levelOffers;
        }

        foreach (var offer in chapterOffers)
        {
            offer.ModeButtons = levels.Chapters;
            offer.RVLO = chapterOffers;
        }

        return levels;
    }

    /// <summary>
    /// Picks the manager's method by chapter; the level goes on counted from 0, so the tile marked
    /// 3 in the Park row calls PlayParkLevel(2). The default branch serves chapter 4 and would also
    /// take any number outside 0 to 3, so a further chapter needs its own case.
    /// </summary>
    private static void Play(LevelManagerScript levels, int chapter, int level)
    {
        switch (chapter)
        {
            case 0:
                levels.PlayParkLevel(level);
                break;
            case 1:
                levels.PlayOwnerHouseLevel(level);
                break;
            case 2:
                levels.PlayFarmHouseLevel(level);
                break;
            case 3:
                levels.PlayNeighBourHouseLevel(level);
                break;
            default:
                levels.PlayDogHouseLevel(level);
                break;
        }
    }
}
