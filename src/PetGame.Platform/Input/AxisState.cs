namespace PetGame.Platform.Input;

/// <summary>One named axis: a lasting value plus this frame's device contributions, summed and clamped when latched.</summary>
internal sealed class AxisState
{
    public float Wanted;

    public float FedThisFrame;

    public float Value;

    public void Latch()
    {
        Value = Math.Clamp(Wanted + FedThisFrame, -1f, 1f);
        FedThisFrame = 0f;
    }
}
