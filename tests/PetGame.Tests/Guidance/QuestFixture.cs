using PetGame.Content.Levels;
using PetGame.Content.Ui;
using PetGame.Guidance;
using PetGame.Platform.Hosting;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Tests.Guidance;

/// <summary>
/// One level's quest list in a small scene: the quest card with its row template, a wallet,
/// the message hub, and a manager with the given quests under the "TestQuest" prefix. The
/// preference store lives as long as the fixture, so <see cref="Replay"/> plays the level again.
/// </summary>
internal sealed class QuestFixture : IDisposable
{
    public const string Prefix = "TestQuest";

    private readonly (string Id, int Count)[] quests;

    public QuestFixture(params (string Id, int Count)[] quests)
        : this(5, quests)
    {
    }

    public QuestFixture(long seed, params (string Id, int Count)[] quests)
    {
        Host = HeadlessHost.Create(new HeadlessHostOptions { Seed = seed });
        this.quests = quests;
        Host.Engine.Preferences.SetInt(PetGame.Progress.PreferenceKeys.DogPlayerFirstPay, 1);
        Replay();
    }

    public HeadlessHost Host { get; }

    public LevelQuestManager Manager { get; private set; } = null!;

    public SceneObject Level { get; private set; } = null!;

    public int Coins => Host.Engine.Preferences.GetInt("QZ_CoinStore");

    public int Bones => Host.Engine.Preferences.GetInt("QZ_BoneStore");

    public int Stored(int quest) => Host.Engine.Preferences.GetInt(Prefix + quest);

    public int RewardState(int quest) => Host.Engine.Preferences.GetInt(Prefix + quest + LevelQuestTab.RewardSuffix);

    public LevelQuestTab Row(int quest) => Manager.Rows[quest];

    /// <summary>A fresh play of the level over the same stored progress.</summary>
    public void Replay()
    {
        Host.BuildScene(_ =>
        {
            MessageHud.Build();
            new SceneObject("Wallet").AddComponent<CoinsManagerScript>();
            var dialog = new SceneObject("Dialog");
            var list = QuestListPanel.Build(dialog.Transform, 0f);
            Level = new SceneObject("Level0");
            var table = quests.Select(q => QuestDefinition.Touch(q.Id, "QUEST " + q.Id, q.Count, q.Id, [])).ToList();
            Manager = QuestPlacement.Place(Level, Prefix, table, list);
        });
        Host.Step();
    }

    /// <summary>A thing with a quest source of <typeparamref name="T"/> pointing at the manager.</summary>
    public T Source<T>(string questId, LevelQuestManager? manager = null)
        where T : Component, new()
    {
        var thing = new SceneObject("Thing " + questId);
        var sense = thing.AddComponent<SphereCollider>();
        sense.IsTrigger = true;
        sense.Radius = 0.8f;
        thing.AddComponent<PhysicsBody>().IsKinematic = true;
        var source = thing.AddComponent<T>();
        switch (source)
        {
            case LevelQuestBehaviour butt:
                (butt.QuestID, butt.LQMReference) = (questId, manager ?? Manager);
                break;
            case LevelQuestTouchBehaviour touch:
                (touch.QuestID, touch.Tag, touch.LQMReference) = (questId, "Player", manager ?? Manager);
                break;
            case LevelQuestDestroyBehaviour gone:
                (gone.QuestID, gone.LQMReference) = (questId, manager ?? Manager);
                break;
        }

        Host.Step();
        return source;
    }

    /// <summary>Something of <paramref name="tag"/> bumps into <paramref name="thing"/> for two frames.</summary>
    public void Bump(Component thing, string tag)
    {
        var hitter = new SceneObject("Hitter") { Tag = tag };
        hitter.Transform.Position = thing.Transform.Position + new System.Numerics.Vector3(0.5f, 0f, 0f);
        hitter.AddComponent<SphereCollider>().Radius = 0.2f;
        hitter.AddComponent<PhysicsBody>().UseGravity = false;
        Host.Step(2);
        SceneObject.Destroy(hitter);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
