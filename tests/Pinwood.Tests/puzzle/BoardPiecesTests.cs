/*
 * Plays small boards, mostly the two-screw plank, and checks the pieces around them: sizes and
 * colours, camera and banner, hole masks, the remove glow, the effect pool, tutorials, ad holes
 * and writing a board back to a record. Tests act through Play, Tap and Move, and let time pass
 * with Host, because moves and pulses need frames to run. The tutorial tests start without waiting
 * for play, put a recording Guide on the holder, and then step until the state is Playing.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle;

public sealed class BoardPiecesTests : PuzzleTest
{
    /// <summary>
    /// Records the calls the board makes to its tutorial as text, with positions formatted in, so a
    /// test can compare both the kind of call and its place. The steps are plain properties that
    /// the board and the tests both write.
    /// </summary>
    private sealed class Guide : IBoardTutorial
    {
        public int TutorialStep { get; set; } = 1;
        public bool isUndoTutTime { get; set; }
        public int undoStep { get; set; }
        public readonly List<string> Calls = new();
        public void ShowHand(Vector2 worldPosition) => Calls.Add($"hand {worldPosition}");
        public void ShowHandView(Vector2 worldPosition) => Calls.Add($"view {worldPosition}");
        public void HideHand() => Calls.Add("hide");
    }

    [Fact]
    public void Writing_a_size_scales_the_piece_and_alpha_keeps_the_colour()
    {
        var go = new GameObject("piece");
        var r = go.AddComponent<SpriteRenderer>();
        r.Color = new Color(1, 0, 0);
        r.Size = new Vector2(1, 2);
        r.Sprite = new Sprite(Texture.White, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f));
        var piece = go.AddComponent<TwoDimensionObject>();
        // The scale is the written size over the renderer's size of (1, 2): 2 / 1 and 4 / 2 give
        // (2, 2), with z at 0.
        piece.Size = new Vector2(2, 4);
        Assert.Equal(new Vector3(2, 2, 0), go.Transform.LocalScale);
        piece.Alpha = 0.5f;
        Assert.Equal(new Color(1, 0, 0, 0.5f), r.Color);
        go.Transform.Position = new Vector3(1, 2, 7);
        // Writing the flat position leaves the depth alone, so z stays 7.
        piece.XYPosition = new Vector2(-3, 4);
        Assert.Equal(new Vector3(-3, 4, 7), go.Transform.Position);
    }

    [Fact]
    public void The_board_stays_clear_of_the_banner_and_the_camera_is_given_back_with_the_scene()
    {
        // Uses the ad screen already in the scene if there is one, and creates it otherwise.
        var ads = GameObject.FindObjectsOfType<Pinwood.Services.Ads.AdScreen>().FirstOrDefault()
            ?? GameObject.Create("Ads").AddComponent<Pinwood.Services.Ads.AdScreen>();
        ads.SetBannerVisible(true);
        Play(2, TwoScrewPlank(), waitForPlaying: false);
        Host.Step();
        var camera = Scene.Camera;
        // The banner's height is in pixels and the board's in world units; this ratio brings the
        // banner's top edge into the world for the comparison.
        var unitsPerPixel = camera.VisibleHeight / Screen.Height;
        var bannerTop = camera.Transform.Position.Y - camera.VisibleHeight / 2 + Pinwood.Services.Ads.AdScreen.BannerHeight * unitsPerPixel;
        var boardBottom = GameplayScene.BoardPosition.Y - BoardAssets.BoardHeight / 2;
        Assert.True(boardBottom > bannerTop, $"the board's bottom {boardBottom} is under the banner's top {bannerTop}");
        Assert.True(GameplayScene.BoardPosition.Y + BoardAssets.BoardHeight / 2 < camera.Transform.Position.Y + camera.VisibleHeight / 2);

        ads.SetBannerVisible(false);
        Host.Step();
        Assert.Equal(0, camera.Transform.Position.Y, 4);
        // The banner is shown again before the scene goes, so the camera's return to 0 below has
        // to come from the controller's destruction and not from the banner being hidden.
        ads.SetBannerVisible(true);
        Host.Step();
        EngineObject.Destroy(Scene.Controller.GameObject);
        Host.Step();
        Assert.Equal(0, camera.Transform.Position.Y, 4);
    }

    [Fact]
    public void The_scene_plays_on_the_frames_fitted_camera_and_the_wall_lies_5_units_below_the_screen()
    {
        Play(2, TwoScrewPlank(), waitForPlaying: false);
        var rig = CameraController.instance!;
        Assert.Same(rig.MainCamera, Scene.Camera);
        Assert.Single(GameObject.FindObjectsOfType<Camera>());
        // The lower edge of the view is half the camera's height below its centre; the wall is
        // measured from there.
        var bottom = Scene.Camera.Transform.Position.Y - rig.CameraHeight / 2;
        Assert.Equal(bottom - 5, Scene.Wall.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_hole_shows_its_mask_exactly_while_no_screw_sits_in_it()
    {
        Play(2, TwoScrewPlank());
        var under = BoardHoleAt(Board.screws[0].XYPosition);
        var spare = BoardHoleAt(W(new Vector2(-3, -4)));
        Assert.False(under.Mask);
        Assert.True(spare.Mask);
        Move(Board.screws[0], spare.XYPosition);
        // Gives the screw time to travel before the masks of the hole it left and the hole it
        // entered are read.
        Host.Advance(0.6f);
        Assert.True(under.Mask);
        Assert.False(spare.Mask);
    }

    // the remove mode's glow lingers at yellow and at white (an in-out circle), 0.4 s each way on real time
    [Theory]
    [InlineData(0.1f, 0.5904f)]
    [InlineData(0.2f, 0.7804f)]
    [InlineData(0.3f, 0.9704f)]
    [InlineData(0.5f, 0.9704f)]
    public void The_glow_of_the_remove_mode_pulses_between_yellow_and_white(float seconds, float blue)
    {
        Play(2, TwoScrewPlank());
        var screw = Board.screws[0];
        screw.EnableGlow = true;
        Assert.Equal(new Color(1, 1, 0.56078434f, 1), screw.glow.Color);
        Host.Advance(seconds);
        // Blue runs from 0.5608 to 1 and back. At 0.1 s, a quarter of the way, the in-out circle
        // gives 0.067, so blue is 0.5608 + 0.4392 * 0.067, about 0.59. At 0.2 s it is halfway,
        // 0.78. At 0.3 s and, on the way back, at 0.5 s it is 0.97.
        Assert.Equal(blue, screw.glow.Color.B, 0.01f);
        Assert.Equal(1f, screw.glow.Color.R);
    }

    [Fact]
    public void The_effect_pool_reuses_a_given_back_copy_and_refuses_an_unknown_key()
    {
        Play(2, TwoScrewPlank(), waitForPlaying: false);
        var pool = Scene.Pool;
        var first = pool.GetEffect(GameplayEffectType.clickScrew);
        pool.ReturnToPool(first, GameplayEffectType.clickScrew);
        Assert.False(first.ActiveSelf);
        var parent = new GameObject("parent").Transform;
        var again = pool.GetEffect(GameplayEffectType.clickScrew, parent);
        // The same object has to come back, made active and placed under the new parent, not a
        // fresh copy.
        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Same(parent, again.Transform.Parent);
        // The refusal is a logged error, not an exception, so a stray object given back does not
        // stop play.
        pool.ReturnToPool(new GameObject("stray"), GameplayEffectType.shapeHit);
        Assert.Contains(Lines, l => l.Level == LogLevel.Error && l.Text == "No have effect in Dictionary");
    }

    [Fact]
    public void On_level_1_the_first_screw_tap_moves_the_hand_to_the_first_hole_and_a_second_is_ignored()
    {
        var guide = new Guide();
        Play(1, TwoScrewPlank(), waitForPlaying: false);
        // The guide has to be in place before the first tap, and play may not start until then;
        // 600 steps is the most the wait takes.
        Scene.Holder.Tutorial = guide;
        Assert.True(Host.StepUntil(() => State == GameState.Playing, 600));
        Tap(Board.screws[0].XYPosition);
        Assert.Equal(2, guide.TutorialStep);
        // Single also fails if the tap made any further call to the guide.
        Assert.Equal($"hand {Board.holes[0].XYPosition}", guide.Calls.Single());
        // At step 3 a tap on the other screw must leave the first one selected; only then does the
        // tap on the hole hide the hand.
        guide.TutorialStep = 3;
        Tap(Board.screws[1].XYPosition);
        Assert.Same(Board.screws[0], Scene.Holder.SelectingScrew);
        Tap(Board.holes[0].XYPosition);
        Assert.Contains("hide", guide.Calls);
    }

    [Fact]
    public void The_guided_undo_of_level_7_releases_the_screw_and_opens_the_undo_tutorial()
    {
        var guide = new Guide { isUndoTutTime = true, TutorialStep = 9 };
        // Marks the first tutorial as completed in Prefs, so that the undo guide is the one under
        // test.
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        Play(7, TwoScrewPlank(), waitForPlaying: false);
        Scene.Holder.Tutorial = guide;
        Assert.True(Host.StepUntil(() => State == GameState.Playing, 600));
        Tap(Board.screws[0].XYPosition);
        Assert.Equal(1, guide.undoStep);
        // The undo guide points at the second hole through ShowHandView, where level 1 points at
        // the first through ShowHand.
        Assert.Equal($"view {Board.holes[1].XYPosition}", guide.Calls.Single());
        Tap(Board.holes[1].XYPosition);
        Host.Advance(1f);
        Assert.Null(Scene.Holder.SelectingScrew);
        Assert.Equal(1, Prefs.GetInt(KeyUtils.PlayerCompletedUndoTutorial));
        Assert.Contains(Pinwood.Screens.Placement.Panel_TutBooster, Windows);
    }

    [Fact]
    public void A_bought_ad_hole_takes_the_selected_screw_and_stays_free()
    {
        var data = TwoScrewPlank();
        // This is the hole at (-3, -4); marking it in the record gives the built hole its ad icon.
        data.holeDatas[0].requestAd = true;
        Play(2, data);
        var ad = BoardHoleAt(W(new Vector2(-3, -4)));
        Assert.NotNull(ad.adIcon);
        Tap(Board.screws[0].XYPosition);
        Tap(ad.XYPosition);
        Assert.Contains(Pinwood.Screens.Placement.Popup_Booster, Windows);
        // The tap on the ad hole opens the booster window and moves nothing; the screw has to stay
        // selected, as the purchase sends it there.
        Assert.Same(Board.screws[0], Scene.Holder.SelectingScrew);
        GameManager.Instance!.gameState = GameState.Pause; // the buy window holds play while it grants
        ad.OnAdHoleBought();
        // The time passes while the game is paused and no frame runs after play resumes, so the
        // screw has to arrive during the pause.
        Host.Advance(0.3f);
        GameManager.Instance!.gameState = GameState.Playing;
        Assert.Equal(ad.XYPosition, Board.screws[0].XYPosition);
        Assert.False(ad.RequestAd);
        Assert.Null(ad.adIcon);
        Assert.Null(Scene.Holder.SelectingScrew);
    }

    // The board sits below the screen's centre; a record written from it must read back to the same board.
    [Fact]
    public void A_board_written_back_to_a_record_reads_back_to_the_same_places()
    {
        var record = TwoScrewPlank();
        Play(2, record, waitForPlaying: false);
        var written = Scene.Level.ExportToLevelData(LevelType.Normal);
        // Both sequences are compared in order, so the export also has to keep the order of the
        // record's planks, holes and screws.
        Assert.Equal(record.shapeDatas.Select(s => s.position), written.shapeDatas.Select(s => Round(s.position)));
        Assert.Equal(record.holeDatas.Select(h => h.position), written.holeDatas.Select(h => Round(h.position)));
        Assert.Equal(record.screwDatas.Select(s => s.position), written.screwDatas.Select(s => s.position));
    }

    /// <summary>
    /// Adding the board's offset and taking it away again can leave a small float error, so places
    /// are compared to four decimals.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
