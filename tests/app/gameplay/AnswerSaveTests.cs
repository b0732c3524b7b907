/*
 * Checks that the progress saved after an answer is written in the background and is complete once
 * the game has quit. The constructor prepares a playlist of five questions and the controllers.
 * The test then sets a question by hand, blocks the disk writer, answers, and looks at the save
 * folder before and after the writer is released.
 */
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Characters;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.Controllers;
using Orvane.Tavrenic.Gameplay.GameModes;
using Orvane.Tavrenic.Gameplay.GameplayStates;
using Orvane.Tests.App.Data;

namespace Orvane.Tests.App.Gameplay;

/// <summary>The progress that an answer saves, against the real controllers and disk, with frames beside the writes.</summary>
public sealed class AnswerSaveTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { RunsBesideBackgroundWork = true });
    private readonly Radios _radios = Radios.Current;
    private readonly QuestionController _controller;

    public AnswerSaveTests()
    {
        DisciplineVisuals.Register(_host.Runtime.Assets);
        var unit = Saved.Unit("unit", "chapter");
        unit.Children[0].Questions = [.. Enumerable.Range(0, 5).Select(i => Quiz.Question($"q{i}"))];
        _host.Run(_radios.ActivePlaylist.AddWholeUe(new YearAddress(Saved.Theme("discipline"), Saved.Theme("year")), unit));
        _controller = _host.Show(new QuestionController(Data, _radios.LoopEvents, _radios.QuestionEvents).On("Game"))
            .With(new PlayersController(_radios.LoopEvents, _radios.PlayerEvents, Data));
    }

    private GameplayDataRadio Data => _radios.GameplayData;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_answer_leaves_its_progress_to_the_writer_thread_and_the_quit_waits_for_it()
    {
        var host = new SoQuestionHostWithDifficulty(Data, _radios.ActivePlaylist, _radios.PlayerEvents, false);
        var idle = new SoStateNewTurnSinglePlayer();
        var mode = _radios.InitData.References.Mode = new SoMode("Test", _radios.LoopEvents, host, idle, idle, []);
        mode.SetGameplayDataFromInitData(Data, _radios.ActivePlaylist, _radios.InitData);
        _host.Run(_controller.Init());
        _host.Run(_controller.CacheFirstQuestion());
        Assert.True(_host.Run(_controller.TrySetQuestion()));
        // Listeners read the result from Data, so it is set before the event is raised.
        Data.Players.Local.IsCorrect = true;

        using var release = new ManualResetEventSlim();
        // Occupies the writer first, so that the writes caused by the answer have to queue behind
        // it. The limit of one minute keeps a failed test from blocking the writer for ever.
        DiskWrites.Run("held", () => release.Wait(TimeSpan.FromMinutes(1)));
        _radios.PlayerEvents.LocalPlayerAnswered?.Invoke(Data, 0, []);
        // Three frames pass with the writer still held. A save made on the frame's own thread
        // would show up in the folder by now.
        _host.Step(3);

        Assert.Empty(Progress());
        release.Set();
        _host.Runtime.Quit();
        // No wait is needed here, as Quit returns only after the queued writes are done. Sorting
        // makes the order of the directory listing irrelevant.
        Assert.Equal([".tvuc", ".tvud"], Progress().Select(Path.GetExtension).Order());
    }

    private string[] Progress() =>
        Directory.GetFiles(_host.Runtime.Platform.Folders.Saves, "*.tvu?", SearchOption.AllDirectories);
}
