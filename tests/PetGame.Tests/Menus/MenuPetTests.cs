/*
 * Checks the menu pet's command handler against a small hand-built scene instead of the full menu.
 * The constructor wires two animators, an audio source, a hidden food effect and a hidden bone
 * template to the handler. xUnit builds a new instance for each test case, so flags and recorded
 * sounds do not carry over. Tests call a command, advance the headless host by a number of steps,
 * then read animator flags, object states or recorded plays. Timings count 60 steps to the second.
 */
using System.Numerics;
using PetGame.Menus;
using PetGame.Platform.Animation;
using PetGame.Platform.Audio;
using PetGame.Platform.Hosting;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Menus;

public sealed class MenuPetTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private MainMenuDogAnimationHandler pet = null!;
    private Animator petAnimator = null!;
    private Animator main = null!;
    private SceneObject food = null!;
    private SceneObject bone = null!;

    public MenuPetTests() =>
        host.BuildScene(_ =>
        {
            var set = new SceneObject("Set");
            main = set.AddComponent<Animator>();
            var model = new SceneObject("Model", set.Transform);
            petAnimator = model.AddComponent<Animator>();
            set.AddComponent<AudioSource>();
            pet = set.AddComponent<MainMenuDogAnimationHandler>();
            pet.Anim = petAnimator;
            pet.AnimMain = main;
            food = new SceneObject("Food", set.Transform);
            food.SetActive(false);
            pet.FoodParticles = food.Transform;
            // The template stays inactive under its own distinctive position, so a spawned copy
            // can be told from it by being active and checked by where it stands.
            bone = new SceneObject("Bone template");
            bone.Transform.Position = new Vector3(1, 0, 2);
            bone.SetActive(false);
            pet.DogBone = bone.Transform;
        });

    public void Dispose() => host.Dispose();

    private static List<AudioClip> Clips(string kind, int count) =>
        [.. Enumerable.Range(1, count).Select(i => new AudioClip($"{kind} {i}", [0f], 8000))];

    /// <summary>
    /// The query is lazy: it reads the recorded plays when the assertion enumerates it, so it sees
    /// what was played up to then.
    /// </summary>
    private IEnumerable<string> Played() => host.Engine.Audio.Silent!.Plays.Select(p => p.Clip.Name);

    /// <summary>
    /// With three clips, four attacks give 2, 3, 1, 2: the index moves on before playing and wraps
    /// after the last. A single clip wraps onto itself.
    /// </summary>
    [Theory]
    [InlineData(3, 4, new[] { 2, 3, 1, 2 })]
    [InlineData(1, 3, new[] { 1, 1, 1 })]
    public void Bark_RepeatedAttacks_PlayTheListFromItsSecondClipAndWrap(int clips, int attacks, int[] expected)
    {
        pet.Bark = Clips("Bark", clips);
        host.Step();

        for (var i = 0; i < attacks; i++)
        {
            pet.AttackButtonCheck();
        }

        host.Step();
        Assert.Equal(expected.Select(n => "Bark " + n), Played());
    }

    [Theory]
    [InlineData("jump", "Jump", 1f)]
    [InlineData("playdead", "PlayDead", 4.3f)]
    [InlineData("RollOver", "RollOver", 2f)]
    public void Command_ClearsItsFlagsWhenItsResetEnds(string petFlag, string mainFlag, float seconds)
    {
        host.Step();
        Action command = petFlag switch
        {
            "jump" => pet.PlayJump,
            "playdead" => pet.PlayDead,
            _ => pet.PlayRollOver,
        };

        command();
        // Stops three steps before the reset and then goes three past it. For 4.3 seconds that is
        // step 255 with both flags set and step 261 with both cleared.
        host.Step((int)(seconds * 60) - 3);
        Assert.True(petAnimator.GetBool(petFlag) && main.GetBool(mainFlag));
        host.Step(6);
        Assert.False(petAnimator.GetBool(petFlag) || main.GetBool(mainFlag));
    }

    [Fact]
    public void Feed_SpawnsOneBoneAndShowsTheEatingEffectFromOneToTwoSeconds()
    {
        host.Step();

        pet.setallFeedOn();
        host.Step();

        // The template shares the name prefix, so the ActiveSelf test is what keeps it out of the
        // count.
        var copies = host.Scene.AllObjects().Count(o => o.Name.StartsWith("Bone template", StringComparison.Ordinal) && o.ActiveSelf);
        Assert.Equal(1, copies);
        Assert.Equal(new Vector3(1, 0, 2), pet.LastBone!.Transform.Position);
        // One step has already run since the feed, so the checks fall at steps 58, 62 and 120:
        // before one second, just after it, and at two seconds.
        host.Step(57);
        Assert.False(food.ActiveSelf);
        host.Step(4);
        Assert.True(food.ActiveSelf && petAnimator.GetBool("feed"));
        host.Step(58);
        Assert.False(food.ActiveSelf);
    }

    /// <summary>
    /// The fixture assigns no default body, so the handler has to get through playDeadOff without
    /// one.
    /// </summary>
    [Fact]
    public void PlayDeadOff_WithoutDefaultBody_OnlySwitchesTheRagdollOffAndClearsHit()
    {
        host.Step();
        pet.CommandHitDog();
        pet.playDeadOn();
        Assert.False(petAnimator.Enabled);
        Assert.True(petAnimator.SceneObject.ActiveSelf);

        pet.playDeadOff();

        Assert.True(petAnimator.Enabled);
        Assert.False(main.GetBool("hit"));
    }

    [Fact]
    public void Ragdoll_OnAndOff_SwitchesColliderAndBodyFlags()
    {
        var part = new SceneObject("Limb");
        var body = part.AddComponent<PhysicsBody>();
        var collider = part.AddComponent<SphereCollider>();
        pet.BoneRigidbody = [body];
        pet.BoneColliders = [collider];
        host.Step();

        pet.RagdollActivate(true);
        Assert.True(collider.Enabled && body.DetectCollisions && body.UseGravity && !body.IsKinematic);

        pet.RagdollActivate(false);
        // Joined with "or" under Assert.False, this requires every flag to be off and the body to
        // be kinematic again.
        Assert.False(collider.Enabled || body.DetectCollisions || body.UseGravity || !body.IsKinematic);
    }
}
