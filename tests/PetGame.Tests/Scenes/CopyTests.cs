/*
 * Checks what SceneObject.Instantiate carries into a copy of a template: references, collections,
 * plain values, settings held in properties, active state, pose and parent. A test builds its
 * template inside host.BuildScene, instantiates it after the builder has finished, and then
 * compares the copy with the template or with fixed values. Holder is a probe component with one
 * field for each kind of copying rule, and its OnCreated records how often it ran and what the
 * fields held at that moment.
 */
using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Scenes;

public sealed class CopyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so scenes and objects are not
    /// carried from one test to the next through this host.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Instantiate_RemapsReferencesInsideTheCopyAndSharesOutsideOnes()
    {
        SceneObject template = null!;
        SceneObject outsider = null!;
        host.BuildScene(_ =>
        {
            outsider = new SceneObject("Outsider");
            template = new SceneObject("Coin") { Tag = "Coin" };
            var sparkle = new SceneObject("Sparkle", template.Transform);
            var holder = template.AddComponent<Holder>();
            holder.Child = sparkle.Transform;
            holder.Self = holder;
            holder.Outside = outsider;
            // Mixes one object inside the template with one outside it, so remapping has to be
            // decided per element and not for the list as a whole.
            holder.Parts = [sparkle, outsider];
            holder.Values = [1, 2];
            holder.Count = 7;
            holder.Cache = "runtime";
            template.SetActive(false);
        });

        var copy = SceneObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var original = template.GetComponent<Holder>()!;
        var cloned = copy.GetComponent<Holder>()!;

        Assert.NotSame(original, cloned);
        Assert.Equal("Coin", copy.Tag);
        Assert.False(copy.ActiveSelf);
        // Child pointed at the template's Sparkle. The copy must point at its own Sparkle, or
        // moving the child of one coin would move the template's.
        Assert.Same(copy.Transform.GetChild(0), cloned.Child);
        Assert.Same(cloned, cloned.Self);
        Assert.Same(outsider, cloned.Outside);
        Assert.Equal([copy.Transform.GetChild(0).SceneObject, outsider], cloned.Parts);
        // Equal contents are not enough: with a shared list or array, a change made through the
        // copy would also show in the template.
        Assert.NotSame(original.Parts, cloned.Parts);
        Assert.NotSame(original.Values, cloned.Values);
        Assert.Equal(7, cloned.Count);
        // The template held "runtime" here, so this passes only if the copy keeps the value from
        // its own field initializer.
        Assert.Equal("", cloned.Cache);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
    }

    [Fact]
    public void Instantiate_RunsCreatedOnceWithCopiedFields()
    {
        SceneObject template = null!;
        host.BuildScene(_ =>
        {
            template = new SceneObject("Template");
            template.AddComponent<Holder>().Count = 3;
        });

        var copy = SceneObject.Instantiate(template);

        // Reading 3 proves that the fields are filled in before OnCreated runs; the initial -1
        // would mean that it had not run at all.
        Assert.Equal(3, copy.GetComponent<Holder>()!.CountSeenWhenCreated);
        // The template's own counter is already 1 by now, so carrying it over would give 2 after
        // the copy's own call.
        Assert.Equal(1, copy.GetComponent<Holder>()!.CreatedCalls);
    }

    [Fact]
    public void Instantiate_UnderParent_KeepsLocalPoseAndJoinsParent()
    {
        SceneObject template = null!;
        SceneObject parent = null!;
        host.BuildScene(_ =>
        {
            parent = new SceneObject("Parent");
            parent.Transform.Position = new Vector3(10, 0, 0);
            template = new SceneObject("Template");
            template.Transform.LocalPosition = new Vector3(0, 1, 0);
        });

        var copy = SceneObject.Instantiate(template, parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The local offset (0, 1, 0) is kept and applied under the parent at (10, 0, 0), giving
        // (10, 1, 0). Keeping the template's world position instead would give (0, 1, 0).
        Assert.Equal(new Vector3(10, 1, 0), copy.Transform.Position);
    }

    [Fact]
    public void Instantiate_KeepsSettingsHeldInPropertiesAndTheRequestedPose()
    {
        SceneObject template = null!;
        host.BuildScene(_ =>
        {
            template = new SceneObject("Coin");
            // Differs from the pose requested below, so the last assertion can tell the two apart.
            template.Transform.Position = new Vector3(5, 5, 5);
            var body = template.AddComponent<PhysicsBody>();
            body.Mass = 3f;
            body.UseGravity = false;
            var sphere = template.AddComponent<SphereCollider>();
            sphere.Radius = 0.2f;
            sphere.IsTrigger = true;
            template.SetActive(false);
        });

        var copy = SceneObject.Instantiate(template, new Vector3(1, 0, 0), Quaternion.Identity);

        var copiedBody = copy.GetComponent<PhysicsBody>()!;
        var copiedSphere = copy.GetComponent<SphereCollider>()!;
        Assert.Equal(3f, copiedBody.Mass);
        Assert.False(copiedBody.UseGravity);
        Assert.Equal(0.2f, copiedSphere.Radius);
        Assert.True(copiedSphere.IsTrigger);
        Assert.Equal(new Vector3(1, 0, 0), copy.Transform.Position);
    }

    private sealed class Holder : Component
    {
        public Transform? Child;
        public Holder? Self;
        public SceneObject? Outside;
        public List<SceneObject> Parts = [];
        public int[] Values = [];
        public int Count;
        [NotCopied] public string Cache = "";

        /// <summary>
        /// Starts at -1 because 0 is also the default of Count and would hide a missing call.
        /// </summary>
        public int CountSeenWhenCreated { get; private set; } = -1;

        public int CreatedCalls { get; private set; }

        protected override void OnCreated()
        {
            CreatedCalls++;
            CountSeenWhenCreated = Count;
        }
    }
}
