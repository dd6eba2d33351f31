using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using PetGame.Platform.Audio;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;

namespace PetGame.World;

/// <summary>
/// A prop built from its fragments, which stand in place as kinematic bodies. Every release
/// call lets the next fragment fly; a blow releases one at once and a burst 0.7 s later, so a
/// big prop needs several blows. Once every fragment is out the next call spends the prop:
/// coins spill and the prop is removed a few seconds later.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The scene content names both the collider kind and its field.")]
public sealed class QZ_MultiObjectInteractionBehav : Component
{
    public enum ColliderTypeObj
    {
        Sphere = 0,
        Box = 1,
        Capsulle = 2,
        Mesh = 3,
    }

    /// <summary>Real seconds from a blow to its burst, and to the prop being armed again.</summary>
    private const float BurstDelaySeconds = 0.7f;

    /// <summary>Release calls of the burst after an attack blow (state 0).</summary>
    private const int TripleBurst = 10;

    /// <summary>Release calls of the burst after a body contact (state 0) or an attack blow (state 1).</summary>
    private const int DoubleBurst = 8;

    /// <summary>The fragments, standing in place as kinematic bodies.</summary>
    public PhysicsBody[] Pieces = [];

    /// <summary>One box collider per fragment, enabled when that fragment is released; may be empty.</summary>
    public BoxCollider[] MC = [];

    public ColliderTypeObj colliderTypeObj;

    /// <summary>Upper bound (exclusive) of a fragment's push, in m/s² over one physics step.</summary>
    public int max_force;

    /// <summary>Lower bound (inclusive) of a fragment's push.</summary>
    public int min_force;

    /// <summary>True until the prop is spent.</summary>
    public bool check = true;

    /// <summary>0: breaks on the attack or on the pet's body; 1: on the attack only; other values: contacts never break it.</summary>
    public int StateOfBreak;

    /// <summary>In state 0, whether the pet's body breaks the prop.</summary>
    public bool PlayerCheck = true;

    /// <summary>Armed: contacts are heeded.</summary>
    public bool checkAll = true;

    /// <summary>Objects switched on when the prop is hit.</summary>
    public SceneObject?[] ActivateObjects = [];

    /// <summary>Coins thrown out when the prop is spent.</summary>
    public int NumberOfCoinsOnBreak = 1;

    public PhysicsBody? MainRB;

    /// <summary>Played on every release call, also once the prop is spent.</summary>
    public AudioClip? BreakSound;

    /// <summary>Index of the next fragment to release.</summary>
    public int i;

    /// <summary>The last side direction drawn (0 left, 1 right, 2 backward).</summary>
    public int temp;

    /// <summary>Releases the next fragment or, when none is left, spends the prop.</summary>
    public void ActivatePieces()
    {
        PropBreakage.PlayBreakSound(BreakSound);
        if (!check)
        {
            return;
        }

        if (i < Pieces.Length)
        {
            var piece = Release(enableColliderAlways: false);
            PropBreakage.PushBreak(piece, min_force, max_force);
        }
        else
        {
            Finish();
        }

        i++;
    }

    /// <summary>The sideways release for scene wiring: no sound; the index advances even once the prop is spent.</summary>
    public void SideActivatePieces()
    {
        if (check)
        {
            if (i < Pieces.Length)
            {
                temp = PropBreakage.PushSide(Release(enableColliderAlways: true), min_force, max_force);
            }
            else
            {
                Finish();
            }
        }

        i++;
    }

    /// <summary>Arms the prop again 0.7 s of real time later.</summary>
    public IEnumerator ResetHitPoint()
    {
        yield return new WaitRealSeconds(BurstDelaySeconds);
        checkAll = true;
    }

    /// <summary>The burst of eight release calls, 0.7 s of real time after the blow.</summary>
    public IEnumerator ActivateDoublePiece() => Burst(DoubleBurst);

    /// <summary>The burst of ten release calls, 0.7 s of real time after the blow.</summary>
    public IEnumerator ActivateTriplePiece() => Burst(TripleBurst);

    public void MainColliderDeactive() => PropBreakage.DisableMainCollider(SceneObject, (int)colliderTypeObj);

    /// <summary>Throws <see cref="NumberOfCoinsOnBreak"/> coins up from around the prop, each a little stronger or weaker.</summary>
    public void SpawnCoins()
    {
        var random = Engine.Random;
        for (var n = 0; n < NumberOfCoinsOnBreak; n++)
        {
            var offset = new Vector3(random.Range(0f, 2f), random.Range(1f, 2f), random.Range(0f, 2f));
            var up = random.Range(150, 200);
            PropBreakage.ThrowCoin(Transform.Position + offset, new Vector3(0f, up, 0f));
        }
    }

    protected override void OnStarted() => MainRB = GetComponent<PhysicsBody>();

    protected override void OnTriggerBegin(Collider other)
    {
        if (!checkAll)
        {
            return;
        }

        var tag = other.SceneObject.Tag;
        if (StateOfBreak == 1 && tag == PropBreakage.AttackTag)
        {
            checkAll = false;
            StartSequence(ActivateDoublePiece());
            StartSequence(ResetHitPoint());
            PropBreakage.ActivateAll(ActivateObjects);
        }
        else if (StateOfBreak == 0 && tag == PropBreakage.AttackTag)
        {
            checkAll = false;
            ActivatePieces();
            StartSequence(ActivateTriplePiece());
            StartSequence(ResetHitPoint());
            PropBreakage.ActivateAll(ActivateObjects);
        }
        else if (StateOfBreak == 0 && tag == PropBreakage.PlayerTag && PlayerCheck)
        {
            checkAll = false;
            ActivatePieces();
            StartSequence(ResetHitPoint());
            StartSequence(ActivateDoublePiece());
            PropBreakage.ActivateAll(ActivateObjects);
        }
    }

    private IEnumerator Burst(int calls)
    {
        yield return new WaitRealSeconds(BurstDelaySeconds);
        for (var n = 0; n < calls; n++)
        {
            ActivatePieces();
        }

        StartSequence(ResetHitPoint());
        PropBreakage.ActivateAll(ActivateObjects);
    }

    /// <summary>Lets fragment <see cref="i"/> fall and fly, and schedules its removal (<see cref="i"/> + 4) s later.</summary>
    private PhysicsBody Release(bool enableColliderAlways)
    {
        var piece = Pieces[i];
        SceneObject.Destroy(piece.SceneObject, i + PropBreakage.FragmentLifeSeconds);

        // A collider list shorter than the fragments enables what it has.
        if ((enableColliderAlways || MC.Length > 0) && i < MC.Length)
        {
            MC[i].Enabled = true;
        }

        piece.IsKinematic = false;
        piece.UseGravity = true;
        return piece;
    }

    /// <summary>Every fragment is out: main collider off, the body still, coins out, the prop removed (<see cref="i"/> + 4) s later.</summary>
    private void Finish()
    {
        MainColliderDeactive();
        if (MainRB is not null)
        {
            MainRB.IsKinematic = true;
        }

        check = false;
        SpawnCoins();
        SceneObject.Destroy(SceneObject, i + PropBreakage.FragmentLifeSeconds);
    }
}
