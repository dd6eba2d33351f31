/*
 * Starts a home scene through PlayStart, then looks for the place whose quest touch behaviour
 * carries the Landmarks quest and points at the manager just started. A Player-tagged body is put
 * on that place, and the resulting touch must reach the item meter, whose three texts are read
 * together as one line.
 */
using PetGame.Content.FarmHouse;
using PetGame.Content.NeighbourHouse;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Platform.Hosting;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Homes;

/// <summary>A place the pet visits for a quest pops up under the score by the name the quest gives it.</summary>
public sealed class PlacePopupTests
{
    [Theory]
    [InlineData(NeighbourHouseScene.BuildIndex, -1, "FAVOURITE PLACE")]
    [InlineData(FarmHouseScene.BuildIndex, -1, "FARM PLACE")]
    [InlineData(FarmHouseScene.BuildIndex, 3, "FARM PLACE")]
    public void LandmarkQuest_PetVisitsAPlace_PopsUpThePlaceByItsQuestName(int scene, int level, string shown)
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 3 });
        var manager = PlayStart.Play(host, scene, level);
        // The manager comparison passes over places tied to another quest manager, and First
        // throws when nothing matches, so a missing place fails here instead of at the popup.
        var place = host.Scene.AllObjects().First(o => o.GetComponents<LevelQuestTouchBehaviour>().Any(s => s.QuestID == "Landmarks" && s.LQMReference == manager));

        // The pet's body brushing the place.
        var body = new SceneObject("Brush") { Tag = "Player" };
        body.Transform.Position = place.Transform.Position;
        body.AddComponent<SphereCollider>().Radius = 0.3f;
        // Without gravity the body stays on the place during the steps instead of falling away.
        body.AddComponent<PhysicsBody>().UseGravity = false;
        host.Step(3);

        var meter = host.FindComponent<ItemMeterTabHolder>()!;
        Assert.Equal($"{shown} x 1", $"{meter.ItemName!.Value} {meter.CrossText!.Value} {meter.ItemNUmber!.Value}");
    }
}
