namespace Lanesplit.Platform.Audio;

public static class EngineAudio
{
    extension(Engine engine)
    {
        /// <summary>Where audio sources play; headless (time only) unless the host sets a device. Set it
        /// before the scene is built: a source keeps the backend it first played on until it plays again.</summary>
        public IAudioBackend audio
        {
            get => engine.Part<AudioDevice>().backend;
            set => engine.Part<AudioDevice>().backend = value ?? new HeadlessAudioBackend();
        }
    }

    sealed class AudioDevice
    {
        public IAudioBackend backend = new HeadlessAudioBackend();
    }
}
