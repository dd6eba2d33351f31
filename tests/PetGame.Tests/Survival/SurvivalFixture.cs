using System.Numerics;
using PetGame.Content.Ui;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Pet;
using PetGame.Platform.Animation;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Rewards;
using PetGame.Tests.Level;

namespace PetGame.Tests.Survival;

/// <summary>
/// A play scene (level controller, score hub, wallet, dialogs) with the selected pet carrying
/// its energy, touch and ragdoll components, the message hub, the out-of-energy popup and the
/// reward dispatcher on the headless advertising service. The pet starts with 100 of 100, and
/// play has begun (as if the objective card's start button was pressed), so its energy drains;
/// the level's own objectives hub stays off, so no objective card comes up over the play.
/// </summary>
public sealed class SurvivalFixture : IDisposable
{
    public SurvivalFixture()
    {
        Level = new LevelFixture().LaterPlay();
        RewardDispatcher.Install(Level.Host.Engine);
        Scene = Level.Load(level: 1);
        Scene.Hubs[1].Enabled = false;
        Messages = MessageHud.Build();
        Pet = Scene.Pets[0];
        Pet.Tag = "Player";
        Body = Pet.AddComponent<PhysicsBody>();
        Body.UseGravity = false;
        Capsule = Pet.AddComponent<CapsuleCollider>();
        Model = new SceneObject("Model", Pet.Transform);
        Model.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        Anim = Model.AddComponent<Animator>();
        Bone = new SceneObject("Body", Model.Transform);
        BoneBody = Bone.AddComponent<PhysicsBody>();
        BoneCollider = Bone.AddComponent<SphereCollider>();
        Boost = Pet.AddComponent<FastPowerupPetHandler>();

        Popup = new SceneObject("HealthRewardPopup");
        Offer = Popup.AddComponent<DogHealthReward>();
        Offer.rewardButton = new SceneObject("WatchButton", Popup.Transform).AddComponent<Button>();
        Offer.rewardButton.OnClick.Add(Offer.ShowRewardedVideo);
        Scene.ScoreHub.HeartBeat = PetGame.Content.Sounds.WorldSounds.Heartbeat;
        Popup.SetActive(false);

        Health = Pet.AddComponent<DogHealthHandler>();
        Health.MaxHealth = 100f;
        Health.health = 100f;
        Health.ParticleHealth = 50f;
        Health.GMS = Scene.Controller;
        Health.HealthRewardPopou = Popup;
        Health.healthImage = new SceneObject("EnergyBar").AddComponent<Image>();
        Health.DamageParticles = Inactive("DamageParticles");
        Health.StartDamageParticle = Inactive("StartDamageParticle");
        Health.HealthParticle = Inactive("HealthParticle");
        Health.HealthObj = Inactive("HealthHint");

        Touch = Pet.AddComponent<DogCollisionDetectionScript>();
        Touch.DHHScript = Health;
        Touch.Anim = Anim;
        Touch.DogRB = Body;
        Touch.DogCap = Capsule;
        Touch.BoneColliders = [BoneCollider];
        Touch.BoneRigidbody = [BoneBody];
        Touch.defaultBody = Model;
        Touch.defaultPosition = Model.Transform.LocalPosition;
        Touch.FireObjectDog = Inactive("Fire", Pet.Transform);
        Touch.HitParticles = Inactive("HitStars", Pet.Transform);
        Touch.FeedButton = Inactive("FeedButton");
        Touch.interactionButton = Inactive("InteractionButton");

        Pet.SetActive(true);
        Scene.Controller.ObjectCallBackStart();
        Level.Host.Step();
    }

    public LevelFixture Level { get; }

    public LevelScene Scene { get; }

    public NotificationManager Messages { get; }

    public SceneObject Pet { get; }

    public PhysicsBody Body { get; }

    public CapsuleCollider Capsule { get; }

    public SceneObject Model { get; }

    public Animator Anim { get; }

    public SceneObject Bone { get; }

    public PhysicsBody BoneBody { get; }

    public SphereCollider BoneCollider { get; }

    public FastPowerupPetHandler Boost { get; }

    public SceneObject Popup { get; }

    public DogHealthReward Offer { get; }

    public DogHealthHandler Health { get; }

    public DogCollisionDetectionScript Touch { get; }

    public Platform.Advertising.HeadlessAdvertisingService Ads => Level.Host.Ads;

    /// <summary>The texts of the messages on screen now.</summary>
    public List<string> Shown => [.. Enumerable.Range(0, Messages.Transform.ChildCount)
        .Select(i => Messages.Transform.GetChild(i).SceneObject)
        .Where(o => o.ActiveSelf && o.IsAlive && o.GetComponent<NotificationHandlerUIObject>()?.TabText is not null)
        .Select(o => o.GetComponent<NotificationHandlerUIObject>()!.TabText!.Value)];

    public void Seconds(float seconds) => Level.Seconds(seconds);

    /// <summary>A contact of the pet with a new object of <paramref name="tag"/> (with a box collider), as the physics layer delivers it.</summary>
    public SceneObject Touching(string tag, bool ends = false)
    {
        var other = new SceneObject(tag + " thing") { Tag = tag };
        other.AddComponent<BoxCollider>();
        Contact(other, ends);
        return other;
    }

    public void Contact(SceneObject other, bool ends = false)
    {
        var collision = new Collision(other.GetComponent<Collider>()!, Pet.Transform.Position, Vector3.UnitY, Vector3.Zero);
        if (ends)
        {
            Touch.RaiseCollisionEnd(collision);
        }
        else
        {
            Touch.RaiseCollisionBegin(collision);
        }
    }

    public void Dispose() => Level.Dispose();

    private static SceneObject Inactive(string name, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.SetActive(false);
        return o;
    }
}
