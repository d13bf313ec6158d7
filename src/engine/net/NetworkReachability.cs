namespace Orvin.Engine;

/// <summary>How the device is connected to a network.</summary>
public enum NetworkReachability
{
    None,
    MobileData,
    LocalAreaNetwork,
}
