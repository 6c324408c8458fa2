namespace Lanesplit.Platform.Rendering;

public static class EngineRendering
{
    extension(Engine engine)
    {
        /// <summary>The live renderers, lights, emitters and cameras the host draws.</summary>
        public RenderRegistry rendering => engine.Part<RenderRegistry>();
    }
}
