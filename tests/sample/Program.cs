/*
 * Hands the desktop launcher one scene, built by SampleScene.Build, and returns its result as the
 * exit code.
 */
using Daduvu.Desktop;
using Daduvu.Sample;

return Launcher.Run(args, new EngineSetup { ProductName = "Sample", Scenes = [new SceneDefinition("Sample", SampleScene.Build)] });
