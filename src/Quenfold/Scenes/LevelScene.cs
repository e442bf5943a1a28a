/*
 * Assembles a playable level from the builders of the table, the interface and the pools, and
 * hangs the game's controllers on one "Game" object. A single TableLayout places the cards, the
 * zones and the camera, so the three agree. What the builders return is then passed on: the cells
 * to the tutorial, the audio pool to the HUD, and the board and the tutorial to the controllers.
 */
using OM.Tevra.Storage;
using Quenfold.Art;
using Quenfold.Levels;
using Quenfold.Puzzle.Feedback;
using Quenfold.Puzzle.Flow;
using Quenfold.Puzzle.Injection;
using Quenfold.Puzzle.Taps;
using Quenfold.Puzzle.Tutorial;
using Quenfold.Scenes.Hud;
using Quenfold.Scenes.Table;

namespace Quenfold.Scenes;

/// <summary>Builds the scene in which a level is played.</summary>
public static class LevelScene
{
    public static void Build(Level level)
    {
        var layout = new TableLayout(level);
        var game = new SceneObject("Game");
        var pools = LevelPools.Build(game, level);

        Kit.Backdrop();
        var (board, cells) = Heap.Build(level, layout);
        var zones = ZoneRow.Build(level, layout);
        // On a level that teaches, the camera keeps 96 + 184 = 280 layout units free at the top,
        // otherwise just the bar's 96.
        var hintsHeight = FtueManager.Teaches(PlayerPrefKeys.CurrentLevel) ? TutorialHints.Height : 0;
        new SceneObject("Camera").Add(new Camera { Background = Palette.Table }).Add(new TableCamera
        {
            layout = layout,
            zones = zones,
            topMargin = LevelHud.BarHeight + hintsHeight,
        });

        // The level names its tutorial cards by number, which is also their index in the list of
        // cells. With none named, the tutorial gets null for both cards.
        var tutorial = TutorialHints.Build([.. level.Tutorial.Select(card => cells[card])]);
        LevelHud.Build(level, pools.audioPool);
        TapRipples.Build();

        game.Add(new InputManager());
        // The initializer runs before the outer Add, so the input, the manager and the other parts
        // created inside it are on the game object before the references that hold them.
        var references = game.Add(new GameplayReferences
        {
            input = game.Add(new InputController
            {
                layerMaskBlock = LayerMask.Of(Heap.CollisionLayer),
                layerMaskZoneBase = LayerMask.Of(ZoneRow.CollisionLayer),
                ftueManager = tutorial,
            }),
            manager = game.Add(new QuenfoldManager()),
            control = board,
            queueManager = game.Add(new AnimationQueueManager()),
            feedbackController = FeedbackController.AddTo(game),
            ftueManager = tutorial,
            colorSO = CardLook.ColorTable(),
            levelEndMoney = level.LevelEndMoney,
        });
        game.Add(new BindController
        {
            gameplayManager = references.manager,
            feedbackController = references.feedbackController,
            uiManager = game.Add(new GameUIManager()),
        });
    }
}
