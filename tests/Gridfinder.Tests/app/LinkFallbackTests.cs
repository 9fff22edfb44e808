/*
 * Loads real scenes on a backend without a URL handler and checks that clicking a link button
 * copies its address to the clipboard and shows the same text in a toast. The constructor
 * registers the scenes that the tests then load by name. A separate table checks how
 * LinkFallback.AddressOf reduces a URL to the text worth copying.
 */
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Scenes;
using Gridfinder.Shell;

namespace Gridfinder.Tests.App;

public sealed class LinkFallbackTests : IDisposable
{
    private readonly TestHost _host;

    public LinkFallbackTests()
    {
        GameScenes.RegisterAll();
        _host = TestHost.Create(540, 960);
        _host.Backend.NoUrlHandler = true;
    }

    /// <summary>
    /// Kept objects outlive scene loads, so they are destroyed by hand. One frame then runs while
    /// the host still exists, for any work the destruction leaves to the frame loop.
    /// </summary>
    public void Dispose()
    {
        PersistentObjects.DestroyAll();
        _host.Step(1);
        _host.Dispose();
    }

    // scene, button, what lands on the clipboard
    public static TheoryData<string, string, string> Links => new()
    {
        { SceneNames.PrivacyPage, "Canvas/Card/Terms", LinkOpener.TermsFor(Application.systemLanguage) },
        { SceneNames.SettingsPopup, "Canvas/Card/Contact", AppConfig.SupportEmail },
    };

    [Theory, MemberData(nameof(Links))]
    public void A_link_with_nothing_to_open_it_is_told_and_its_address_copied(string scene, string button, string copied)
    {
        // The privacy page builds the toasts, which stay for every later scene.
        _host.LoadScene(SceneNames.PrivacyPage);
        if (scene != SceneNames.PrivacyPage)
        {
            _host.LoadScene(scene);
        }
        _host.Advance(1);
        _host.Pointer.Click(_host.Get(button));

        Assert.Equal(copied, Application.clipboardText);
        var toast = ToastController.Instance!.view!;
        Assert.True(toast.gameObject.activeSelf);
        Assert.Contains(copied, toast.messageText!.text, StringComparison.Ordinal);
        _host.Log.Expect("[SceneManager]");
    }

    [Theory]
    [InlineData("mailto:help@example.com?subject=Hi%20there", "help@example.com")]
    [InlineData("mailto:a%2Bb@example.com", "a+b@example.com")]
    [InlineData("https://example.com/Terms?lang=fr", "https://example.com/Terms?lang=fr")]
    public void The_address_copied_is_the_mail_address_or_the_whole_link(string url, string address) =>
        Assert.Equal(address, LinkFallback.AddressOf(url));
}
