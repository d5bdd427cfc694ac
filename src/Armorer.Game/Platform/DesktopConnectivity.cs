using System.Net.NetworkInformation;

namespace Armorer.Game.Platform;

/// <summary>Online when any interface other than the loopback is up, as the machine reports it.</summary>
public sealed class DesktopConnectivity : IConnectivity
{
    public bool IsOnline
    {
        get
        {
            try
            {
                foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                {
                    if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                        return true;
                }
            }
            catch (NetworkInformationException)
            {
                // A machine that will not say counts as offline; adverts then wait for a ready placement.
            }

            return false;
        }
    }
}
