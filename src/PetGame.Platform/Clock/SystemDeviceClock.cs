namespace PetGame.Platform.Clock;

/// <summary>The machine's own local clock.</summary>
public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;
}
