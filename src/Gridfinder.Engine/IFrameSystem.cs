namespace Gridfinder.Engine;

/// <summary>Work an engine module does in one phase of every frame.</summary>
public interface IFrameSystem
{
    void Run(EngineLoop loop);
}
