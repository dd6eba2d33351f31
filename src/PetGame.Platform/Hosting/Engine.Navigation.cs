using PetGame.Platform.Navigation;

namespace PetGame.Platform.Hosting;

public sealed partial class Engine
{
    private NavigationWorld? navigation;

    /// <summary>Walkable grids and navigation agents, made on first use.</summary>
    public NavigationWorld Navigation => navigation ??= new NavigationWorld(Physics);
}
