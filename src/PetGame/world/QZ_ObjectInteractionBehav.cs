using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using PetGame.Level;
using PetGame.Platform.Audio;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.World;

/// <summary>
/// A prop that breaks in one go: the first blow of the pet's attack (or the tongue letting go
/// of it) hides the intact model, switches its fragments on and throws them apart, spills
/// coins, and counts the break towards the level objectives. The pet's body only knocks it loose.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The scene content names both the collider kind and its field.")]
public sealed class QZ_ObjectInteractionBehav : Component
{
    public enum ColliderTypeObj
    {
        Sphere = 0,
        Box = 1,
        Capsulle = 2,
        Mesh = 3,
    }

    /// <summary>The intact model; hidden on break.</summary>
    public SceneObject? UnBreakableObject;

    /// <summary>The fragments, inactive until the break.</summary>
    public PhysicsBody[] Pieces = [];

    /// <summary>Kind of the main collider on this object, switched off on break.</summary>
    public ColliderTypeObj colliderTypeObj;

    /// <summary>Upper bound (exclusive) of a fragment's push, in m/s² over one physics step.</summary>
    public int max_force;

    /// <summary>Lower bound (inclusive) of a fragment's push.</summary>
    public int min_force;

    /// <summary>True until the fragments have been released.</summary>
    public bool check = true;

    /// <summary>0 or 1: a blow of the attack collider breaks the prop; any other value: contacts never break it.</summary>
    public int StateOfBreak;

    /// <summary>Armed: contacts and the tongue message are heeded.</summary>
    public bool checkAll = true;

    /// <summary>Objects switched on when the prop breaks.</summary>
    public SceneObject?[] ActivateObjects = [];

    public int NumberOfCoinsOnBreak = 1;

    /// <summary>The physics body on this object, fetched at start.</summary>
    public PhysicsBody? MainRB;

    public AudioClip? BreakSound;

    /// <summary>The last side direction drawn (0 left, 1 right, 2 backward).</summary>
    public int temp;

    /// <summary>Coins are thrown forward and up, with this mass-dependent force.</summary>
    private static readonly Vector3 CoinForce = new(0f, 200f, 200f);

    /// <summary>The tongue let go of the prop, which hits as an attack.</summary>
    public void AttackAfterTongue1()
    {
        if (checkAll)
        {
            Break();
        }
    }

    /// <summary>The break: reported to the objectives, fragments out, coins out, the prop gone (fragments + 4) s later.</summary>
    public void ActivatePieces()
    {
        if (!check)
        {
            return;
        }

        ObjectAddition();
        MainColliderDeactive();
        SetKinematic(true);
        check = false;
        UnBreakableObject?.SetActive(false);
        for (var k = 0; k < Pieces.Length; k++)
        {
            ReleasePiece(Pieces[k], k);
            PropBreakage.PushBreak(Pieces[k], min_force, max_force);
        }

        SpawnCoins();
        SceneObject.Destroy(SceneObject, Pieces.Length + PropBreakage.FragmentLifeSeconds);
    }

    /// <summary>A sideways break for scene wiring: coins first, nothing reported, the prop stays.</summary>
    public void SideActivatePieces()
    {
        if (!check)
        {
            return;
        }

        MainColliderDeactive();
        SetKinematic(true);
        SpawnCoins();
        check = false;
        UnBreakableObject?.SetActive(false);
        for (var k = 0; k < Pieces.Length; k++)
        {
            ReleasePiece(Pieces[k], k);
            temp = PropBreakage.PushSide(Pieces[k], min_force, max_force);
        }
    }

    /// <summary>Reports the break under the name of the last objective the pet touched ("Object").</summary>
    public void ObjectAddition() =>
        LevelObjectiveManager.Live?.LevelObjectiveHebahourCallBack(Engine.Preferences.GetString(PreferenceKeys.LastObjective));

    public void MainColliderDeactive() => PropBreakage.DisableMainCollider(SceneObject, (int)colliderTypeObj);

    /// <summary>Throws <see cref="NumberOfCoinsOnBreak"/> coins from 1 to 3 m above the prop, up to 1 m to the right.</summary>
    public void SpawnCoins()
    {
        var random = Engine.Random;
        for (var n = 0; n < NumberOfCoinsOnBreak; n++)
        {
            var offset = new Vector3(random.Range(0f, 1f), random.Range(1f, 3f), 0f);
            PropBreakage.ThrowCoin(Transform.Position + offset, CoinForce);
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
        if (tag == PropBreakage.PlayerTag)
        {
            // The pet's body knocks the prop loose; it does not break it.
            SetKinematic(false);
        }

        if (StateOfBreak is 0 or 1 && tag == PropBreakage.AttackTag)
        {
            Break();
        }
    }

    private void Break()
    {
        checkAll = false;
        ActivatePieces();
        PropBreakage.ActivateAll(ActivateObjects);
        PropBreakage.PlayBreakSound(BreakSound);
    }

    private static void ReleasePiece(PhysicsBody piece, int index)
    {
        piece.SceneObject.SetActive(true);
        SceneObject.Destroy(piece.SceneObject, index + PropBreakage.FragmentLifeSeconds);
    }

    private void SetKinematic(bool kinematic)
    {
        if (MainRB is not null)
        {
            MainRB.IsKinematic = kinematic;
        }
    }
}
