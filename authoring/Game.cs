using System.Runtime.CompilerServices;
using Orvane.Tavrenic.Authoring.Boot;
using Orvane.Tavrenic.Authoring.Characters;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Authoring.ScreenKit;
using Orvane.Tavrenic.Authoring.Sounds;

namespace Orvane.Tavrenic.Authoring;

/// <summary>The whole game, as a host starts it.</summary>
public static class Game
{
    /// <summary>
    /// Builds the owls' data, the slowest of what <see cref="Install"/> registers, and readies the first scene's sounds,
    /// neither of which needs a runtime.
    /// </summary>
    public static void Prepare()
    {
        RuntimeHelpers.RunClassConstructor(typeof(Cast).TypeHandle);
        SoundAssets.Prepare();
    }

    /// <summary>Registers the assets and the scenes, in build order, and asks for the first scene.</summary>
    public static void Install(Runtime runtime)
    {
        new Canvas(Layers.BACKDROP).On("Backdrop", Backdrop()).Object.KeepAcrossScenes();
        Cast.Register(runtime.Assets);
        DisciplineVisuals.Register(runtime.Assets);
        TutorialUnit.Register(runtime.Assets);
        ScreenServices.Install(runtime);

        runtime.Scenes.Register("Boot", BootScene.Build);
        runtime.Scenes.Register(SceneNames.MENU, MenuScene.Build);
        runtime.Scenes.Register(SceneNames.GAMEPLAY, GameplayScene.Build);
        runtime.Scenes.Load(0);
        runtime.Scenes.BuildAfter(LaterScenes.Readiness);
    }
}
