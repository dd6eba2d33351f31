using PetGame.Platform.Audio;
using PetGame.Platform.Tweens;
using PetGame.Platform.Ui;

namespace PetGame.Platform.Hosting;

public sealed partial class Engine
{
    private UiSystem? ui;
    private TweenRunner? tweens;
    private AudioSystem? audio;
    private bool uiSystemsAdded;

    /// <summary>The screen: window size, layout of the canvases, pointers, world-to-screen.</summary>
    public UiSystem Ui => ui ??= new UiSystem(this);

    public TweenRunner Tweens => tweens ??= new TweenRunner(this);

    public AudioSystem Audio => audio ??= new AudioSystem(this);

    /// <summary>
    /// Registers the player-facing systems once: the pointer and UI first (widgets feed the
    /// input names), then the touch input latch; tweens and audio as frame systems. Hosts call it.
    /// </summary>
    public void AddUiSystems()
    {
        if (uiSystemsAdded)
        {
            return;
        }

        uiSystemsAdded = true;
        AddInputSystem(Pointer);
        AddInputSystem(Ui);
        AddInputSystem(Input);
        AddFrameSystem(Tweens);
        AddFrameSystem(Audio);
    }
}
