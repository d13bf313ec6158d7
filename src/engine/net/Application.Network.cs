using System.Net.NetworkInformation;

namespace Orvin.Engine;

public static partial class Application
{
    /// <summary>The best kind of connection that is up. It says nothing of whether any server can be reached.</summary>
    public static NetworkReachability Reachability => NetworkInterface.GetAllNetworkInterfaces()
        .Where(link => link.OperationalStatus == OperationalStatus.Up)
        .Select(link => link.NetworkInterfaceType switch
        {
            NetworkInterfaceType.Loopback => NetworkReachability.None,
            NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp =>
                NetworkReachability.MobileData,
            _ => NetworkReachability.LocalAreaNetwork,
        })
        .DefaultIfEmpty()
        .Max();
}
