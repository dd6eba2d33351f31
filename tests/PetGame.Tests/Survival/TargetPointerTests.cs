/*
 * Checks the pointers that an objective row gives its objects, from arming until the row is
 * complete. The constructor order matters: the hub gets its pointer templates and parent and the
 * pet its party effect before the row is added, and only then does play start. The tests then hit
 * objects through AttackAfterTongue and look at the pointers.
 */
using PetGame.Content.Ui;
using PetGame.Level;
using PetGame.Pet;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Tests.Level;

namespace PetGame.Tests.Survival;

public sealed class TargetPointerTests : IDisposable
{
    private readonly LevelFixture f = new LevelFixture().LaterPlay();
    private readonly LevelScene s;
    private readonly SceneObject party;

    public TargetPointerTests()
    {
        s = f.Load();
        MessageHud.Build();
        var hub = s.Hubs[0];
        hub.OnScreenTargetIndecators = Template("Marker");
        hub.OffScreenTargetIndecators = Template("Arrow");
        hub.parentOfIndicators = new SceneObject("Pointers").Transform;
        party = new SceneObject("Party", s.Pets[0].Transform);
        party.SetActive(false);
        s.Pets[0].AddComponent<DogParticleHandler>().PartyParticles = party;
        // Three objects but a target of two, so the row can be completed with one object never
        // touched.
        s.AddRow(0, "Bin", target: 2, objects: 3);
        f.Seconds(5.1f);
        s.Controller.ObjectCallBackStart();
        f.Host.Step();
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Looked up afresh on each use, so every check sees the pointers' present state.
    /// </summary>
    private IEnumerable<FoodIndecatorsScript> Pointers => s.Hubs[0].Items[0].InteractItems.Select(i => i!.SceneObject.GetComponent<FoodIndecatorsScript>()!);

    [Fact]
    public void RowObjects_WhenArmed_GetSwitchedOnPointersAtHalfAndFourTenthsSize()
    {
        Assert.All(Pointers, p => Assert.True(p.checkIndicatorActivate && p.Enabled));
        Assert.All(Pointers, p => Assert.Equal((0.5f, 0.4f), (p.OnScreenSprite!.Transform.LocalScale.X, p.OffScreenSprite!.Transform.LocalScale.X)));
    }

    [Fact]
    public void RowCompleted_SwitchesOffEveryPointerOfTheRowAndCelebratesOnThePet()
    {
        var items = s.Hubs[0].Items[0].InteractItems.Select(i => i!.SceneObject.GetComponent<LevelObjectiveItemsHandler>()!).ToList();

        items[0].AttackAfterTongue("Player");
        // The first hit switches off that object's own pointer only.
        Assert.Equal([false, true, true], Pointers.Select(p => p.checkIndicatorActivate));
        items[1].AttackAfterTongue("Player");

        // The second hit completes the row, and the third pointer goes off too, though its object
        // was not hit.
        Assert.All(Pointers, p => Assert.False(p.checkIndicatorActivate));
        Assert.True(party.ActiveSelf);
        f.Seconds(0.4f);
        Assert.Single(f.Host.Scene.AllObjects(), o => o.Name == "Objective notice" && o.ActiveSelf);
        f.Seconds(1f);
        Assert.False(party.ActiveSelf);
    }

    private static Transform Template(string name)
    {
        var template = new SceneObject(name);
        template.AddComponent<UiRect>();
        template.AddComponent<Image>();
        template.SetActive(false);
        return template.Transform;
    }
}
