/*
 * Checks the reading of network interfaces from a folder laid out like Linux's /sys/class/net. The
 * theory builds such a folder from short descriptions and asks AnyInterfaceUp about it; the fact
 * compares the answer for the real folder with that of the framework.
 */
using System.Net.NetworkInformation;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Services;

public class NetworkReachabilityTests
{
    /// <summary>Interfaces as "name:operstate:type" (type "" for no type file); whether one of them reaches a network.</summary>
    [Theory]
    [InlineData(true, "lo:unknown:772", "eth0:up:1")]
    [InlineData(false, "lo:unknown:772", "eth0:down:1")]
    [InlineData(false, "lo:up:772", "gre0:up:778", "sit0:up:776", "tunl0:up:768")]
    [InlineData(true, "wg0:up:65534")]
    [InlineData(false, "eth0:unknown:1", "wlan0:dormant:1")]
    [InlineData(true, "eth0:up:")]
    [InlineData(false)]
    public void AnInterfaceThatIsUpAndNotALoopbackOrTunnelReachesANetwork(bool expected, params string[] interfaces)
    {
        var folder = Directory.CreateTempSubdirectory("pinwood-net-").FullName;
        var devices = Directory.CreateTempSubdirectory("pinwood-net-devices-").FullName;
        foreach (var i in interfaces)
        {
            // "eth0:up:" splits into three parts with an empty last one, so no type file is
            // written, and the interface still counts. A description needs both colons, or the
            // index fails.
            var (name, state, type) = (i.Split(':')[0], i.Split(':')[1], i.Split(':')[2]);
            var dir = Directory.CreateDirectory(Path.Combine(devices, name)).FullName;
            // The value ends in a newline, so the reader has to cope with one.
            File.WriteAllText(Path.Combine(dir, "operstate"), state + "\n");
            if (type.Length > 0) File.WriteAllText(Path.Combine(dir, "type"), type + "\n");
            // the kernel's list holds links to the devices, as here
            File.CreateSymbolicLink(Path.Combine(folder, name), dir);
        }
        // Only the state "up" counts, not "unknown" or "dormant", and an empty folder gives false.
        Assert.Equal(expected, NetworkReachability.AnyInterfaceUp(folder));
    }

    [Fact]
    public void OnThisMachineTheAnswerIsTheFrameworks()
    {
        // Where that folder does not exist, the test passes without checking anything.
        if (!Directory.Exists("/sys/class/net")) return;
        Assert.Equal(NetworkInterface.GetIsNetworkAvailable(), NetworkReachability.AnyInterfaceUp("/sys/class/net"));
    }
}
