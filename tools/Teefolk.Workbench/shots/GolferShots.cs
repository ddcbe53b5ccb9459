/*
 * Draws contact sheets of golfers: one of every skin, and three of animation clips frozen at
 * chosen moments. Shots passes each subject to Sheet, which lays the figures out in four columns,
 * fits the camera to the number of rows and takes one picture. Moments is a layer over Sheet that
 * turns a figure's index into a clip and a time within it.
 */
namespace Teefolk.Workbench;

/// <summary>Every skin, and every clip as a row of moments, for whoever changes a costume or a move.</summary>
internal sealed class GolferShots : IShotList
{
    private const int Columns = 4;
    private const int RowsInView = 6;
    private const float ColumnGap = 3.6f, RowGap = 4.4f, TopRow = 10.2f;
    private const float CameraDistance = 128, CameraPitch = 5.8f, AimHeight = 1;

    public IEnumerable<Shot> Shots() =>
    [
        Sheet("golfer-skins", SkinCatalogue.All.Count, i => Golfers.Character(SkinCatalogue.All[i])),
        Moments("golfer-swings",
            ("GolfDriveIdle", [0, 0.25f, 0.5f, 0.75f]), ("GolfDrive", [0.08f, 0.09f, 0.1f, 0.1195f]),
            ("GolfDrive", [0.13f, 0.14f, 0.16f, 0.2f]),
            ("GolfPutt", [0.32f, 0.42f, 0.5f, 0.7f]), ("Walk", [0, 0.25f, 0.5f, 0.75f]), ("LookUp", [0, 0.25f, 0.5f, 0.75f])),
        Moments("golfer-celebrations",
            [.. Enumerable.Range(0, 5).Select(i => ($"Celebrate{i}", (float[])[0.05f, 0.25f, 0.4f, 0.8f]))]),
        Moments("golfer-defeats", [.. Enumerable.Range(0, 4).Select(i => ($"Defeat{i}", (float[])[0.1f, 0.35f, 0.6f, 0.85f]))]),
    ];

    /// <summary>
    /// Each row holds one clip at four times, so figure 6 is row 6 / 4 = 1, moment 6 % 4 = 2. Every
    /// row needs exactly four times, and wears the skin with the row's own index, so there can be
    /// no more rows than skins.
    /// </summary>
    private static Shot Moments(string name, params (string State, float[] Times)[] rows) =>
        Sheet(name, rows.Length * Columns, i =>
    {
        var golfer = Golfers.Character(SkinCatalogue.All[i / Columns]).Holding(CardModels.Build("starter"));
        var animator = golfer.Require<Animator>();
        animator.Play(rows[i / Columns].State, rows[i / Columns].Times[i % Columns]);
        animator.SetInt(Skin.StateParameter, int.MinValue);
        // Stops the clip at the time just played, or the step in Sheet would move it on.
        animator.Speed = 0;
        return golfer.With(new Node("Ball") { new MeshRenderer(new MeshBuilder().Sphere(new(0, 0.25f, 1.4f), 0.25f).Build()) });
    });

    private static Shot Sheet(string name, int count, Func<int, Node> figure) => new(name, null, (game, snap) =>
    {
        // Six rows fill the picture; the camera draws back for more, so that every skin in the catalogue is seen.
        int rows = (count + Columns - 1) / Columns;
        float back = Math.Max(1, (float)rows / RowsInView);
        // Rows beyond the sixth hang below the first six, so the aim drops by half of what they
        // add: 8 rows give 1 - 4.4 * 2 / 2 = -3.4, with the camera 8 / 6 times as far away.
        float aim = AimHeight - RowGap * Math.Max(0, rows - RowsInView) / 2;
        // Lifts the camera by as much as its pitch descends over the distance, about 13 for six
        // rows, so that it looks straight at the aim height.
        float rise = CameraDistance * back * MathF.Tan(CameraPitch * MathF.PI / 180);
        game.Add(new Node("Camera") { new Camera { FieldOfView = 12 } }.At(0, aim + rise, -CameraDistance * back)
            .Turned(CameraPitch, 0, 0));
        for (int i = 0; i < count; i++)
        {
            // Centres the columns on zero: x is -5.4, -1.8, 1.8 and 5.4.
            var at = new Vector3(ColumnGap * (i % Columns - (Columns - 1) / 2f), TopRow - RowGap * (i / Columns), 0);
            game.Add(figure(i).At(at.X, at.Y, at.Z).Turned(0, 165, 0));
        }
        game.Step();
        snap();
    });
}
