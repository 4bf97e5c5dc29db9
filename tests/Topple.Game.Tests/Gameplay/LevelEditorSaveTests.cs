/*
 * Follows a level from its file into a LevelDocument, through LevelEditor and back to disk,
 * working on copies in a TempContent folder so that shipped files are only read. LevelEditor.Open
 * takes a level that breaks a rule and shows it in Status and Fault. Save either writes the file
 * and clears IsModified, or returns an outcome with a message and leaves the document as it was.
 * KeepUnsaved is the other way out, for work that Save would refuse. The failure tests start from
 * the small level in Ring, edited in the editor or altered as text.
 */
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Editing;
using Topple.Game.Gameplay.Levels;

namespace Topple.Game.Tests.Gameplay;

/// <summary>
/// Saving writes the shipped format: a shipped level opened and saved is the same file to the byte and stands the
/// same dominoes as its golden file; a level that breaks a rule, or a file the disk refuses, is not written and
/// the work stays in the editor.
/// </summary>
public class LevelEditorSaveTests
{
    /// <summary>
    /// The names are built with a forward slash because the test below tells the mode by the folder
    /// prefix. A level added to either folder joins the test by itself, and the ordinal sort gives
    /// the same order under any culture.
    /// </summary>
    public static TheoryData<string> ShippedFiles()
    {
        var data = new TheoryData<string>();
        foreach (var folder in new[] { LevelLoader.SingleplayerFolder, LevelLoader.MultiplayerFolder })
        {
            foreach (var file in Directory.GetFiles(System.IO.Path.Combine(ShippedContent.Root, folder), "*.json").Order(StringComparer.Ordinal))
            {
                data.Add($"{folder}/{System.IO.Path.GetFileName(file)}");
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void A_shipped_level_read_and_written_again_is_the_same_file(string relative)
    {
        var file = System.IO.Path.Combine(ShippedContent.Root, relative);
        LevelData level = relative.StartsWith(LevelLoader.MultiplayerFolder, StringComparison.Ordinal)
            ? LevelLoader.ReadMultiplayer(file)
            : LevelLoader.ReadSingleplayer(file, ContentLimits.MaxBots);

        // The level passes through LevelDocument on the way, so this also fails on anything the
        // document drops or the writer formats differently.
        Assert.Equal(File.ReadAllText(file), LevelFileWriter.Write(LevelDocument.FromLevel(level).ToLevel()));
    }

    [Theory]
    [InlineData("levels/singleplayer/12.json")]
    [InlineData("levels/multiplayer/06.json")]
    public void A_shipped_level_opened_edited_undone_and_saved_is_the_same_file(string relative)
    {
        using var content = new TempContent();
        var copy = content.Write(relative, File.ReadAllText(System.IO.Path.Combine(ShippedContent.Root, relative)));
        var editor = LevelEditor.Open(copy, ContentLimits.MaxBots);
        // Undo must bring back the exact floats: any trace of the 0.2 left in point 0 would be
        // written out and change the text.
        editor.MovePoint(EditorHandle.OfPath(0, 0), editor.Document.Paths[0][0] + new Vector2(0.2f, 0));
        editor.Undo();

        var outcome = editor.Save(content.Root);

        Assert.True(outcome.Saved, outcome.Message);
        Assert.Equal(File.ReadAllText(System.IO.Path.Combine(ShippedContent.Root, relative)), File.ReadAllText(copy));
    }

    [Theory]
    [InlineData("levels/singleplayer/01.json")]
    [InlineData("levels/singleplayer/57.json")]
    [InlineData("levels/singleplayer/100.json")]
    public void A_single_player_level_saved_and_loaded_stands_as_its_golden_file_says(string relative)
    {
        using var content = new TempContent();
        var copy = content.Write(relative, File.ReadAllText(System.IO.Path.Combine(ShippedContent.Root, relative)));
        Assert.True(LevelEditor.Open(copy, ContentLimits.MaxBots).Save(content.Root).Saved);

        using var field = new FieldScene(LevelLoader.ReadSingleplayer(copy, ContentLimits.MaxBots));
        field.Level.StartSingleplayerGame(0);

        // Cuts levels/singleplayer/01.json down to singleplayer/01, which names both the golden
        // text file and the content path given to Describe, in place of the temporary copy's path.
        // With the golden update variable set, Check rewrites the golden file and returns null, so
        // the test then passes.
        var name = relative["levels/".Length..^".json".Length];
        var difference = GoldenFile.Check($"levels/{name}.txt", StandingLevel.Describe($"content/levels/{name}.json", field.Level));
        Assert.True(difference is null, difference);
    }

    [Fact]
    public void An_edited_level_reads_back_as_saved_and_stands_where_the_editor_showed_it()
    {
        using var content = new TempContent();
        var copy = content.Write("levels/multiplayer/01.json", File.ReadAllText(System.IO.Path.Combine(ShippedContent.Root, "levels/multiplayer/01.json")));
        var editor = LevelEditor.Open(copy, ContentLimits.MaxBots);
        // Seven decimals put any rounding between editor and file to the test; the dominoes may
        // shift by less than 0.001 because of it.
        editor.MovePoint(EditorHandle.OfPath(1, 0), new Vector2(-1.0423456f, 0.9454321f));
        editor.CycleTypeLock();
        // Taken before the save, so the reopened level is compared with the layout on show while
        // editing.
        var shown = editor.Layout!.Pieces;

        var outcome = editor.Save(content.Root);
        Assert.True(outcome.Saved, outcome.Message);
        var reopened = LevelEditor.Open(copy, ContentLimits.MaxBots);

        Assert.False(editor.IsModified);
        Assert.Equal(editor.Document.TypeLock, reopened.Document.TypeLock);
        Assert.Equal(editor.Document.Cost, reopened.Document.Cost);
        Assert.Equal(LevelFileWriter.Write(editor.Document.ToLevel()), LevelFileWriter.Write(reopened.Document.ToLevel()));
        // Counts are compared first because Zip stops at the shorter list and would hide missing
        // pieces.
        Assert.Equal(shown.Count, reopened.Layout!.Pieces.Count);
        Assert.All(shown.Zip(reopened.Layout.Pieces), pair => Assert.True(Vector3.Distance(pair.First.Position, pair.Second.Position) < 0.001f));
    }

    [Theory]
    [InlineData(EnGameMode.SINGLEPLAYER, "levels/singleplayer/04.json")]
    [InlineData(EnGameMode.MULTIPLAYER, "levels/multiplayer/04.json")]
    public void A_new_level_takes_the_next_free_number_of_its_modes_folder(EnGameMode mode, string expected)
    {
        using var content = new TempContent();
        foreach (var folder in new[] { "levels/singleplayer", "levels/multiplayer" })
        {
            // Both folders hold 01 and 03, and 04 is expected: the new number follows the highest
            // in use and the gap at 02 stays open. The files contain only {}, so the number has to
            // come from their names.
            content.Write($"{folder}/01.json", "{}");
            content.Write($"{folder}/03.json", "{}");
        }

        var editor = new LevelEditor(LevelDocument.New(mode), null, ContentLimits.MaxBots);
        var outcome = editor.Save(content.Root);

        Assert.True(outcome.Saved, outcome.Message);
        Assert.Equal(System.IO.Path.Combine(content.Root, expected), editor.FilePath);
        var level = mode == EnGameMode.MULTIPLAYER ? (LevelData)LevelLoader.ReadMultiplayer(editor.FilePath!) : LevelLoader.ReadSingleplayer(editor.FilePath!, ContentLimits.MaxBots);
        Assert.Equal("New level", level.name);
        // Four files were put there and one was saved, so a total of five means that no temporary
        // file stayed behind and nothing extra went to the other folder.
        Assert.Equal(5, Directory.GetFiles(content.Root, "*", SearchOption.AllDirectories).Length);
    }

    /// <summary>A level that breaks a rule: the rule it breaks as the status says it, and the point that shows it.</summary>
    public static TheoryData<string, Action<LevelEditor>, string, Vector2?> Broken => new()
    {
        { "a domino off the platform", e => e.MovePoint(EditorHandle.OfPath(0, 3), new Vector2(2.4f, 0)), "paths[0]: expected every domino on the platform", new Vector2(1.833f, -0.538f) },
        { "a bot beside every domino", e => e.MovePoint(EditorHandle.OfBot(0, 0), new Vector2(0, 1.5f)), "bots[0].startPoints[0]: expected a position on a domino", new Vector2(0, 1.5f) },
        { "as many start dominoes as dominoes", e => e.SetCountStartPoints(500), "countStartPoints: expected fewer start dominoes", null },
        { "more bots than bot colours", e => e.AddBot(new Vector2(0, 1)), "field 'bots': at most 1 bots", null },
    };

    /// <summary>
    /// Moving anchor 3 to x = 2.4 bends the curve off the platform before the anchor is reached, so
    /// the place shown is a domino near (1.833, -0.538) and not the moved point. The ring is about
    /// 6.28 round and holds some 60 dominoes at 0.1 apart, far fewer than 500. That rule and the
    /// bot limit belong to no place on the field, so their point is null.
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void A_level_that_breaks_a_rule_is_not_saved_and_the_editor_shows_where(string name, Action<LevelEditor> breakIt, string rule, Vector2? at)
    {
        using var content = new TempContent();
        var file = content.Write("levels/singleplayer/01.json", Ring());
        // With one bot colour, the bot already on the ring puts the level at its limit, and one
        // more breaks the rule.
        var editor = LevelEditor.Open(file, botColours: 1);
        Assert.Null(editor.FirstProblem());
        breakIt(editor);

        var outcome = editor.Save(content.Root);

        Assert.False(outcome.Saved, name);
        Assert.Contains(rule, outcome.Message, StringComparison.Ordinal);
        Assert.Equal(Ring(), File.ReadAllText(file));
        // The folder is listed too, since a save that stopped halfway could leave a second file
        // beside the unchanged one.
        Assert.Equal(new[] { file }, Directory.GetFiles(System.IO.Path.GetDirectoryName(file)!));
        Assert.True(editor.IsModified, name);
        Assert.Equal(outcome.Fault, editor.Fault);
        if (at is { } point)
        {
            Assert.True(editor.Fault?.At is { } shown && Vector2.Distance(shown, point) < 0.06f, $"{name}: shown at {editor.Fault?.At}");
        }
        else
        {
            Assert.Null(editor.Fault?.At);
        }
    }

    [Fact]
    public void A_file_the_disk_refuses_keeps_the_work_in_the_editor_and_says_so()
    {
        using var content = new TempContent();
        var file = content.Write("levels/singleplayer/01.json", Ring());
        var editor = LevelEditor.Open(file, ContentLimits.MaxBots);
        editor.MovePoint(EditorHandle.OfPath(0, 0), new Vector2(0.1f, -1.1f));
        // A copy is needed to tell afterwards whether the failed save changed the editor's own
        // document.
        var work = editor.Document.Copy();

        // A folder where the file would be written cannot be written over, whoever runs the test.
        File.Delete(file);
        Directory.CreateDirectory(file);
        var outcome = editor.Save(content.Root);

        Assert.False(outcome.Saved);
        Assert.StartsWith($"Could not write {file}", outcome.Message, StringComparison.Ordinal);
        Assert.EndsWith("The level is kept here, unsaved.", outcome.Message, StringComparison.Ordinal);
        Assert.True(editor.Document.SameAs(work));
        Assert.True(editor.IsModified);
        Assert.True(editor.CanUndo);
        // Entries include folders, so the blocking folder must be the only one; a half-written
        // temporary file would show up here.
        Assert.Equal(new[] { file }, Directory.GetFileSystemEntries(System.IO.Path.GetDirectoryName(file)!));
    }

    [Theory]
    [InlineData("levels/singleplayer/05.json", "editor-unsaved-singleplayer-05.json")]
    [InlineData("levels/multiplayer/05.json", "editor-unsaved-multiplayer-05.json")]
    public void Unsaved_work_kept_when_the_window_closes_opens_again_as_it_was_left(string relative, string kept)
    {
        using var content = new TempContent();
        var file = content.Write(relative, File.ReadAllText(System.IO.Path.Combine(ShippedContent.Root, relative)));
        var keep = Directory.CreateDirectory(System.IO.Path.Combine(content.Root, "data")).FullName;
        var editor = LevelEditor.Open(file, ContentLimits.MaxBots);
        // With no edits there is nothing to keep, and null says that no file was written.
        Assert.Null(editor.KeepUnsaved(keep));

        // 4000 start dominoes break a rule on purpose: KeepUnsaved must write what Save would
        // refuse, and Open must take it back with the rule named in Status.
        editor.SetCountStartPoints(4000);
        var written = editor.KeepUnsaved(keep);

        Assert.Equal(System.IO.Path.Combine(keep, kept), written);
        var reopened = LevelEditor.Open(written!, ContentLimits.MaxBots);
        Assert.True(reopened.Document.SameAs(editor.Document));
        Assert.Contains("countStartPoints", reopened.Status, StringComparison.Ordinal);
        Assert.Equal(File.ReadAllText(System.IO.Path.Combine(ShippedContent.Root, relative)), File.ReadAllText(file));
    }

    [Fact]
    public void A_hand_edited_file_with_a_faulty_field_is_named_with_the_field_when_opened()
    {
        using var content = new TempContent();
        // A path point takes two numbers. The pattern occurs once in the ring, as its first point,
        // since the bot's position reads [0, 0.3, -1]; the error is therefore at points[0]. A
        // value of the wrong shape stops Open with an exception, unlike the broken rule in the
        // next test.
        var file = content.Write("levels/singleplayer/01.json", Ring().Replace("[0, -1]", "[0, -1, 2]", StringComparison.Ordinal));

        var error = Assert.Throws<ContentException>(() => LevelEditor.Open(file, ContentLimits.MaxBots));

        Assert.Equal("paths[0].points[0]", error.Field);
        Assert.Contains(file, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_breaks_a_rule_opens_with_the_rule_shown_so_it_can_be_mended()
    {
        using var content = new TempContent();
        // The bot moves to Z = 2, a whole unit from the ring's nearest point at Z = 1.
        var file = content.Write("levels/singleplayer/01.json", Ring().Replace("[0, 0.3, -1]", "[0, 0.3, 2]", StringComparison.Ordinal));

        var editor = LevelEditor.Open(file, ContentLimits.MaxBots);

        Assert.Contains("bots[0].startPoints[0]", editor.Status, StringComparison.Ordinal);
        // The fault gives the place in plan: X and Z of [0, 0.3, 2], without the height.
        Assert.Equal(new Vector2(0, 2), editor.Fault?.At);
        Assert.Throws<ContentException>(() => LevelLoader.ReadSingleplayer(file, ContentLimits.MaxBots));
    }

    /// <summary>A ring of radius 1 round the middle of the platform, with a bot on its first domino.</summary>
    private static string Ring() => """
        {
          "name": "Ring",
          "countStartPoints": 1,
          "paths": [
            {
              "isClosed": true,
              "points": [
                [0, -1], [0.5523, -1], [1, -0.5523], [1, 0],
                [1, 0.5523], [0.5523, 1], [0, 1], [-0.5523, 1],
                [-1, 0.5523], [-1, 0], [-1, -0.5523], [-0.5523, -1]
              ]
            }
          ],
          "bots": [
            { "startPoints": [[0, 0.3, -1]] }
          ]
        }

        """;
}
