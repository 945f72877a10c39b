using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;

namespace TightSpot.Desktop.Tests;

/// <summary>
/// Every build hands the runtime precompiled code for the game and its physics. A build that
/// cannot find the compiler quietly keeps plain IL, and the game then starts and runs its first
/// seconds at half speed: here, where the compiler is restored for the machine, that is a fault.
/// </summary>
public class PrecompiledCodeTests
{
    [Theory]
    [InlineData("TightSpot.dll")]
    [InlineData("TightSpot.Engine.dll")]
    [InlineData("TightSpot.Game.dll")]
    [InlineData("TightSpot.Content.dll")]
    [InlineData("Jitter2.dll")]
    public void The_game_the_tests_start_carries_precompiled_code(string file)
    {
        var asked = typeof(PrecompiledCodeTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "BuildReadyToRun").Value;
        // Built with -p:BuildReadyToRun=false on purpose (to profile), or on a machine this was not
        // set up for: plain IL is what was asked for.
        if (asked != "true" || !OperatingSystem.IsLinux() || RuntimeInformation.OSArchitecture != Architecture.X64)
            return;

        using var image = new PEReader(File.OpenRead(Path.Combine(AppContext.BaseDirectory, file)));
        Assert.True(image.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory.Size > 0, $"{file} holds IL only");
    }
}
