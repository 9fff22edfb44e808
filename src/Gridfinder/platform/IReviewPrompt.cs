namespace Gridfinder.Platform;

/// <summary>The store's in-app review flow.</summary>
public interface IReviewPrompt
{
    void Show();
}
