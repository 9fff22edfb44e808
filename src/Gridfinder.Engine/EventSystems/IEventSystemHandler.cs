namespace Gridfinder.Engine.EventSystems;

/// <summary>Marker of every pointer-event handler interface.</summary>
public interface IEventSystemHandler;
