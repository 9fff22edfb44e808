namespace Gridfinder.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every other scene (except the persistent one) first.</summary>
    Single,
    /// <summary>Adds the scene beside those already loaded.</summary>
    Additive,
}
