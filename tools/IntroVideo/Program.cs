using NukoFarm.IntroVideo;

// Renders the farm's intro video from the game itself: run under an X server (tools/IntroVideo/render.sh starts
// a virtual one), writes an MP4 and its SHA-256.
return IntroRecording.Run(args, Console.Out, Console.Error);
