using System.Numerics;
using PetGame.Content;
using PetGame.Level;
using PetGame.Pet;
using PetGame.Platform.Hosting;
using PetGame.Platform.Logging;
using PetGame.Platform.Preferences;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Tests.Pet;

/// <summary>What the pet and the owner wear in the play scenes and on the training stage, and how every item fits every body.</summary>
public sealed class WornAccessoriesTests
{
    private static HeadlessHost Scene(int buildIndex, Action<PreferenceStore> prefs)
    {
        var host = HeadlessHost.Create(new HeadlessHostOptions { MemoryPreferences = new MemoryPreferenceBackend() });
        GameScenes.Install(host.Engine);
        prefs(host.Engine.Preferences);
        host.LoadScene(buildIndex);
        host.Step(3);
        return host;
    }

    private static int[] Shown(IEnumerable<SceneObject?> items) =>
        [.. items.Select((item, index) => (item, index)).Where(i => i.item!.ActiveSelf).Select(i => i.index)];

    /// <summary>Stored (collar, glasses, shoes), with nothing stored as -2, and what the pet wears.</summary>
    [Theory]
    [InlineData(-2, -2, -2, 0, 0, 0)]
    [InlineData(3, 2, 0, 3, 2, 0)]
    [InlineData(11, 11, 11, 11, 11, 11)]
    [InlineData(12, 5, -1, 0, 5, 0)]
    public void PlayPet_WearsTheSelectedItemOfEachKindAndNoOther(int hat, int glasses, int shoes, int wornHat, int wornGlasses, int wornShoes)
    {
        using var host = Scene(2, prefs =>
        {
            prefs.SetInt("BirdSelect_User", 4);
            Store(prefs, "HatSelectedIndex", hat);
            Store(prefs, "GLassesSelectedIndex", glasses);
            Store(prefs, "ShoesSelectedIndex", shoes);
        });

        var pet = GameManagerScript.Live!.Dogs[4]!.SceneObject;
        Assert.True(pet.ActiveSelf);
        var worn = pet.GetComponent<GameplayDogAccessoriesHandler>()!;
        Assert.Equal([wornHat], Shown(worn.HatObjects));
        Assert.Equal([wornGlasses], Shown(worn.GlassesObject));
        Assert.Equal([wornShoes], Shown(worn.ClothesObjects));
        Assert.Equal((wornHat, wornGlasses, wornShoes), RunRecord.Outfit);

        // A stored index past the catalogue is read as the empty choice and logged once, however many pets read it.
        var outside = new[] { ("HatSelectedIndex", hat), ("GLassesSelectedIndex", glasses), ("ShoesSelectedIndex", shoes) }.Where(k => k.Item2 is > 11 or -1).ToList();
        foreach (var (key, _) in outside)
        {
            Assert.Equal(1, host.LogLines.Messages(LogLevel.Error).Count(m => m.Contains(key, StringComparison.Ordinal)));
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void PlayAndTrainingOwners_WearTheOwnersSelectedCollarAndGlasses_NotThePets(int scene)
    {
        using var host = Scene(scene, prefs =>
        {
            prefs.SetInt("HatSelectedIndex", 1);
            prefs.SetInt("GLassesSelectedIndex", 1);
            prefs.SetInt("HumanHatSelectedIndex", 4);
            prefs.SetInt("HumanGLassesSelectedIndex", 7);
        });

        // The scene builds the selected owner only.
        var owners = host.Scene.AllObjects().Select(o => o.GetComponent<GamePlayCostumeSetterScript>()).OfType<GamePlayCostumeSetterScript>().ToList();
        var owner = Assert.Single(owners);
        Assert.Equal([4], Shown(owner.HatObjects));
        Assert.Equal([7], Shown(owner.GlassesObject));
    }

    [Fact]
    public void TrainingPet_WearsTheSelectedItems()
    {
        using var host = Scene(7, prefs =>
        {
            prefs.SetInt("BirdSelect_User", 5);
            prefs.SetInt("HatSelectedIndex", 2);
            prefs.SetInt("ShoesSelectedIndex", 8);
        });

        var worn = host.Scene.AllObjects().Select(o => o.GetComponent<GameplayDogAccessoriesHandler>()).OfType<GameplayDogAccessoriesHandler>()
            .Single(w => w.SceneObject.ActiveInHierarchy);
        Assert.Equal([2], Shown(worn.HatObjects));
        Assert.Equal([0], Shown(worn.GlassesObject));
        Assert.Equal([8], Shown(worn.ClothesObjects));
    }

    public static TheoryData<int> OnePetOfEachBody()
    {
        var data = new TheoryData<int>();
        foreach (var body in PetBodies.All)
        {
            data.Add(Enumerable.Range(0, PetVariants.Count).First(i => PetVariants.ForIndex(i).Body == body));
        }

        return data;
    }

    /// <summary>
    /// Every item sits on the bone it follows: the collar and the glasses on the head, a shoe on
    /// each of the four paws; the collar rings the neck outside the body, the glasses sit in
    /// front of the eyes, and both grow with the body type's head.
    /// </summary>
    [Theory]
    [MemberData(nameof(OnePetOfEachBody))]
    public void EveryItem_FitsEveryBodyTypeOnItsBone(int petIndex)
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { MemoryPreferences = new MemoryPreferenceBackend() });
        GameHandler? handler = null;
        host.BuildScene(_ => handler = new GameHandler(PetModelBuilder.Build(petIndex, Vector3.Zero)));
        host.Step();
        var worn = handler!.Worn;
        var p = PetModelBuilder.ProportionsOf(petIndex);

        Assert.Equal(WornItems.PerKind, worn.HatObjects.Count);
        Assert.Equal(WornItems.PerKind, worn.GlassesObject.Count);
        Assert.Equal(WornItems.PerKind, worn.ClothesObjects.Count);
        Assert.All(worn.HatObjects.Concat(worn.GlassesObject), item => Assert.Equal("Head", item!.Transform.Parent!.SceneObject.Name));
        Assert.Null(worn.HatObjects[0]!.GetComponent<MeshRenderer>());

        for (var i = 1; i < WornItems.PerKind; i++)
        {
            Assert.NotNull(worn.HatObjects[i]!.GetComponent<MeshRenderer>()!.Mesh);
            Assert.True(worn.HatObjects[i]!.GetComponent<MeshRenderer>()!.CastShadows);

            // A pair of pairs: the front left shoe brings the three others, one on each lower leg.
            worn.ActivateSelectedCloth(i);
            var shoes = handler.Pet.Transform.FindDeep("Model")!.SceneObject.GetComponentsInChildren<MeshRenderer>()
                .Where(r => r.SceneObject.Name == WornItems.Shoes[i].Name && r.SceneObject.ActiveInHierarchy).ToList();
            Assert.Equal(PetBones.Legs.Select(PetBones.Lower).Order(), shoes.Select(s => s.Transform.Parent!.SceneObject.Name).Order());
        }

        // The ring stands clear of the body where it leaves the head, and the lenses sit in front of the eyes.
        var collar = worn.HatObjects[1]!.Transform;
        Assert.True(collar.LocalScale.X > 0.6f * p.BodyRadii.X, "the collar is narrower than the neck");
        Assert.True(collar.LocalScale.X < 1.6f * p.BodyRadii.X + 0.1f, "the collar is a hoop");
        var glasses = worn.GlassesObject[1]!.Transform;
        Assert.True(glasses.LocalPosition.Z > p.EyeInHead.Z);
        Assert.Equal(0.2f * p.HeadScale, glasses.LocalScale.X, 3);
    }

    /// <summary>The owner's items are on the neck and head bones, sized to the figure's build: a child's collar is smaller than a tall owner's.</summary>
    [Fact]
    public void OwnerItems_SitOnTheNeckAndHeadAndFollowTheBuild()
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { MemoryPreferences = new MemoryPreferenceBackend() });
        Outfit? child = null;
        Outfit? tall = null;
        host.BuildScene(_ =>
        {
            var zoe = OwnerCharacters.Looks.First(l => l.Build == HumanBuild.Child);
            var leo = OwnerCharacters.Looks.First(l => l.Build == HumanBuild.Tall);
            child = OwnerWardrobe.Dress(HumanFigureBuilder.Build(zoe, Vector3.Zero, forPlay: false), zoe.Build);
            tall = OwnerWardrobe.Dress(HumanFigureBuilder.Build(leo, Vector3.Zero, forPlay: false), leo.Build);
        });

        Assert.All(child!.Hats, h => Assert.Equal("Neck", h.Transform.Parent!.SceneObject.Name));
        Assert.All(child.Glasses, g => Assert.Equal("Head", g.Transform.Parent!.SceneObject.Name));
        Assert.Empty(child.Clothes);
        Assert.True(child.Hats[3].Transform.LocalScale.X < tall!.Hats[3].Transform.LocalScale.X);
        Assert.True(child.Glasses[3].Transform.LocalScale.X < tall.Glasses[3].Transform.LocalScale.X);
    }

    private static void Store(PreferenceStore prefs, string key, int value)
    {
        if (value != -2)
        {
            prefs.SetInt(key, value);
        }
    }

    private sealed class GameHandler(SceneObject pet)
    {
        public SceneObject Pet { get; } = pet;

        public GameplayDogAccessoriesHandler Worn => Pet.GetComponent<GameplayDogAccessoriesHandler>()!;
    }
}
