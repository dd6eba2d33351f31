using PetGame.Platform.Input;

namespace PetGame.Platform.Hosting;

public sealed partial class Engine
{
    private TouchInput? input;
    private DesktopPointer? pointer;

    /// <summary>Touch input read by name; latched at the start of every frame once the UI systems are added.</summary>
    public TouchInput Input => input ??= new TouchInput();

    /// <summary>The keyboard's rebindable actions and their keys (empty where no keyboard host defined them).</summary>
    public KeyMap Keys { get; } = new();

    /// <summary>The desktop mouse pointer's lock state, visibility and the Escape key.</summary>
    public DesktopPointer Pointer => pointer ??= new DesktopPointer();
}
