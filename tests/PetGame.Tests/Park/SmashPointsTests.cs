/*
 * Hits a breakable prop three times and checks that its points reach the score hub once. The same
 * test covers a single crate and a crate stack, which take their blows through different
 * behaviours. The hub, the prop and its SmashPoints are made in one scene build, and the host is
 * stepped after the build and after each blow so that their effects are in before the score is
 * read.
 */
using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Content.Props;
using PetGame.Level;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Tests.Park;

public sealed class SmashPointsTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SmashedProp_BlowsAfterTheFirst_ScoreItsPointsOnce(bool multiStage)
    {
        ItemInteractManager hub = null!;
        BreakableProp prop = null!;
        host.BuildScene(_ =>
        {
            hub = new SceneObject("ScoreHub").AddComponent<ItemInteractManager>();
            var parent = new SceneObject("Props").Transform;
            prop = multiStage ? CrateStackProp.Build(parent, Vector3.Zero, 0f) : CrateProp.Build(parent, Vector3.Zero, 0f);
            var points = prop.Root.AddComponent<SmashPoints>();
            points.ItemName = "CRATE";
            points.Points = 15;
        });
        host.Step(2);
        // Building and settling the scene must not score anything by itself.
        Assert.Equal(0, hub.Score);

        for (var blow = 0; blow < 3; blow++)
        {
            if (multiStage)
            {
                prop.Root.GetComponent<QZ_MultiObjectInteractionBehav>()!.ActivatePieces();
            }
            else
            {
                prop.Root.GetComponent<QZ_ObjectInteractionBehav>()!.AttackAfterTongue1();
            }

            host.Step(2);
        }

        // Three blows at 15 points would give 45 if each one scored.
        Assert.Equal(15, hub.Score);
    }
}
