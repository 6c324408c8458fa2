using Lanesplit.Platform.Core;

namespace Lanesplit.Platform.UI;

public static class EngineUI
{
    extension(Engine engine)
    {
        /// <summary>The live UI canvases the host lays out, draws and sends the pointer to.</summary>
        public LiveList<UIRoot> uiRoots => engine.Part<LiveList<UIRoot>>();
    }
}
