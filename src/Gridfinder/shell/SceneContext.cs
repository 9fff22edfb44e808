namespace Gridfinder.Shell;

/// <summary>Marks an object that can be handed to a page when it is navigated to.</summary>
public interface SceneContext;
