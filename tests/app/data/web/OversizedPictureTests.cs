using System.Globalization;
using System.Runtime.Versioning;
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.Engine;
using static Orvane.Tests.App.Data.Web.DownloadTest;

namespace Orvane.Tests.App.Data.Web;

/// <summary>Run once every other test has ended, so that what the process holds is what these tests make it hold.</summary>
[CollectionDefinition(nameof(AloneInTheProcess), DisableParallelization = true)]
public sealed class AloneInTheProcess;

[Collection(nameof(AloneInTheProcess))]
public sealed class OversizedPictureTests : IDisposable
{
    private const long MEGABYTE = 1 << 20;
    private const int UNITS = 4;

    private readonly TestGame _game = Start();

    /// <summary>A gigabyte a picture, announced or not, and as much as the game reads of it.</summary>
    private readonly SocketServer _pictures = new((server, socket, target) =>
    {
        server.Send(socket, SocketServer.Head(target.StartsWith("/announced", StringComparison.Ordinal) ? 1L << 30 : null));
        server.SendZeros(socket, 1L << 30);
    });

    public void Dispose()
    {
        _pictures.Dispose();
        _game.Dispose();
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void ChaptersOfOversizedPicturesKeepThePeakNearItsUsualAndGiveTheMemoryBack()
    {
        string[] usualPictures = [_game.Server.Origin + "/pictures/aire.png", _game.Server.Origin + "/pictures/marche.png"];
        string[] oversized = [_pictures.Url + "announced.png", _pictures.Url + "unannounced.png"];
        InstallTogether(usualPictures);

        var (before, usual) = PeakWhile(() => Assert.All(InstallTogether(usualPictures), Assert.NotEmpty));
        var (_, peak) = PeakWhile(() => Assert.All(InstallTogether(oversized), Assert.Empty));
        var after = Resident();

        Assert.True(_game.Host.HasLogged("Error when downloading Picture"));
        Assert.True(_pictures.Sent < 1L << 30, $"Of sixteen pictures of a gigabyte, {_pictures.Sent / MEGABYTE} MB were sent.");
        Assert.True(peak - usual < 100 * MEGABYTE, $"The peak rose {(peak - usual) / MEGABYTE} MB above its usual.");
        Assert.True(after - before < 100 * MEGABYTE, $"{(after - before) / MEGABYTE} MB stayed held.");
    }

    /// <summary>
    /// As many installs at once as course-unit views could start, each of the same units, whose chapters show those
    /// pictures in turn: a unit stops at its first picture that fails.
    /// </summary>
    private string[][] InstallTogether(string[] pictures)
    {
        var units = Enumerable.Range(0, UNITS)
            .Select(unit => Unit($"u{unit}", images: [.. pictures.Skip(unit % pictures.Length), .. pictures.Take(unit % pictures.Length)]))
            .ToArray();
        using var reply = Serve(_game, units);
        var installs = Enumerable.Range(0, UNITS)
            .Select(_ => DownloadAssets.Current.UeDownloader.TryDownloadAndSaveUe(Header("any")));
        return [.. _game.Host.Run(Task.WhenAll(installs)).Select(installed => installed.Select(unit => unit.GetId()).ToArray())];
    }

    /// <summary>What the process held when it started, once collected, and the most it held meanwhile.</summary>
    private static (long Before, long Peak) PeakWhile(Action work)
    {
        var before = Resident();
        File.WriteAllText("/proc/self/clear_refs", "5");
        work();
        return (before, Status("VmHWM"));
    }

    private static long Resident()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return Status("VmRSS");
    }

    private static long Status(string field) => long.Parse(
        File.ReadLines("/proc/self/status").Single(line => line.StartsWith(field + ":", StringComparison.Ordinal)).Split(
            ' ', StringSplitOptions.RemoveEmptyEntries)[1],
        CultureInfo.InvariantCulture) * 1024;
}
