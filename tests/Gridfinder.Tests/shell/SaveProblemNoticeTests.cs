/*
 * Checks that a toast tells the player once, not repeatedly, when preferences cannot be saved. The
 * failure is provoked by a folder placed where the prefs file belongs, before the host starts in
 * one case and after it in the other. The test then changes a value several times, waits for the
 * writes and compares the toast with the localized message for that kind of problem.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Storage;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.Tests.Shell;

public sealed class SaveProblemNoticeTests : IDisposable
{
    /// <summary>
    /// The random name gives each theory row a directory of its own, because xUnit builds a new
    /// instance per case.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, true);
        }
    }

    private static ToastController Toasts()
    {
        var template = new GameObject("Toast", typeof(RectTransform));
        template.SetActive(false);
        var view = template.AddComponent<ToastView>();
        view.canvasGroup = template.AddComponent<CanvasGroup>();
        view.messageText = new GameObject("Text", typeof(RectTransform)).AddComponent<Text>();
        view.messageText.transform.SetParent(template.transform, false);
        var host = new GameObject("Toasts", typeof(RectTransform));
        var controller = host.AddComponent<ToastController>();
        controller.viewTemplate = view;
        host.AddComponent<SaveProblemNotice>();
        return controller;
    }

    [Theory]
    [InlineData("unreadable at start", SaveProblemKind.Unreadable)]
    [InlineData("a folder where the file goes", SaveProblemKind.Disk)]
    public void The_player_is_told_once_that_progress_cannot_be_saved(string what, SaveProblemKind kind)
    {
        var prefs = Path.Combine(_dir, PrefsStore.FileName);
        if (what == "unreadable at start")
        {
            Directory.CreateDirectory(prefs);
        }
        using var host = TestHost.Create(dataDirectory: _dir);
        host.Log.Expect("[Prefs]");
        var toasts = Toasts();
        // In the disk case the folder first appears here, after a clean start; in the other it
        // already exists and this call does nothing. The file inside keeps the folder from being
        // removed as an empty one.
        Directory.CreateDirectory(prefs);
        File.WriteAllText(Path.Combine(prefs, "x"), "x");

        for (var i = 0; i < 3; i++)
        {
            Prefs.SetInt("coins", i);
            host.Advance(1.5);
        }
        host.Loop.Prefs.WaitForWrites();
        host.Step();

        Assert.Equal(kind, host.Loop.Prefs.SaveProblemKind);
        var expected = Localizer.Get(SaveProblemNotice.MessageKey(kind));
        // Rules out a lookup that merely hands the key back, which would mean the message has no
        // text.
        Assert.NotEqual(SaveProblemNotice.MessageKey(kind), expected);
        Assert.Equal(expected.ToUpperInvariant(), toasts.view!.messageText!.text);
        // Blanks the toast so that a repeated notice would show up as new text.
        toasts.view.messageText.text = "";
        host.Advance(3);
        Assert.Equal("", toasts.view.messageText.text);
    }
}
