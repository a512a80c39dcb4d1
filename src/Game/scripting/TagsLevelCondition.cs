namespace PutAway.Game;

/// <summary>
/// Sliding tiles: a grid of <see cref="TagButton"/>s with gaps. A tapped tile next to a gap slides into it; after
/// every tap the condition reports whether the tiles stand as in <see cref="finishMatrix"/>. The flat arrays hold
/// cell (i, j), i the column and j the row, at index i × Y + j; a null entry is a gap.
/// </summary>
public sealed class TagsLevelCondition : Condition, IUpdatable, ISceneChecked
{
    public Point matrixSize = new(3, 3);
    public TagButton?[] startMatrix = [];
    public TagButton?[] finishMatrix = [];
    public SceneObject?[] positions = [];
    public float tagsMoveSpeed = 10f;

    // Up, down, left, right: the first gap in this order takes the tile.
    private static readonly Point[] _offsets = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    private TagButton?[,] _matrix = new TagButton?[0, 0];
    private TagButton?[,] _targetMatrix = new TagButton?[0, 0];
    private SceneObject?[,] _positions = new SceneObject?[0, 0];

    /// <summary>Raised after every tap, moved or not.</summary>
    public Signal OnTap { get; } = new();

    public int SizeX => matrixSize.X;
    public int SizeY => matrixSize.Y;

    /// <summary>The tile now in cell (i, j), or null for a gap.</summary>
    public TagButton? TileAt(int i, int j) => _matrix[i, j];

    /// <summary>The tile that belongs in cell (i, j), or null for a gap.</summary>
    public TagButton? TargetAt(int i, int j) => _targetMatrix[i, j];

    /// <summary>The world point of cell (i, j).</summary>
    public Vector2 CellPoint(int i, int j) => _positions[i, j] is { } p ? p.Position2D : Vector2.Zero;

    public bool IsArranged => Matches();

    /// <summary>True while some tile is still gliding towards its cell.</summary>
    public bool IsGliding { get; private set; }

    protected override void OnFirstEnabled()
    {
        var x = matrixSize.X;
        var y = matrixSize.Y;
        _matrix = new TagButton?[x, y];
        _targetMatrix = new TagButton?[x, y];
        _positions = new SceneObject?[x, y];
        for (var i = 0; i < x; i++)
        for (var j = 0; j < y; j++)
        {
            var k = i * y + j;
            _matrix[i, j] = k < startMatrix.Length ? startMatrix[k] : null;
            _targetMatrix[i, j] = k < finishMatrix.Length ? finishMatrix[k] : null;
            _positions[i, j] = k < positions.Length ? positions[k] : null;
            if (_matrix[i, j] is not { } tile) continue;
            tile.Init(() => Tap(tile));
            if (_positions[i, j] is { } p) tile.Owner.Position = new Vector3(p.Position2D, tile.Owner.Position.Z);
        }
    }

    public void Update()
    {
        var t = Math.Clamp(tagsMoveSpeed * Runtime.Time.DeltaTime, 0f, 1f);
        var gliding = false;
        for (var i = 0; i < _matrix.GetLength(0); i++)
        for (var j = 0; j < _matrix.GetLength(1); j++)
        {
            if (_matrix[i, j] is not { } tile || _positions[i, j] is not { } cell || !tile.Exists()) continue;
            var from = tile.Owner.Position;
            var to = new Vector3(cell.Position2D, from.Z);
            if (from == to) continue;
            var next = Vector3.Lerp(from, to, t);
            // The lerp never quite arrives: a tile a hair away sits in its cell.
            if (Vector3.DistanceSquared(next, to) < 1e-8f) next = to;
            tile.Owner.Position = next;
            gliding |= next != to;
        }
        IsGliding = gliding;
    }

    private void Tap(TagButton tile)
    {
        if (Find(tile) is { } cell)
        {
            foreach (var d in _offsets)
            {
                var ni = cell.X + d.X;
                var nj = cell.Y + d.Y;
                if (ni < 0 || nj < 0 || ni >= matrixSize.X || nj >= matrixSize.Y || _matrix[ni, nj] != null) continue;
                _matrix[ni, nj] = tile;
                _matrix[cell.X, cell.Y] = null;
                IsGliding = true;
                break;
            }
        }
        SetDone(Matches());
        OnTap.Raise();
    }

    private Point? Find(TagButton tile)
    {
        for (var i = 0; i < _matrix.GetLength(0); i++)
        for (var j = 0; j < _matrix.GetLength(1); j++)
            if (_matrix[i, j] == tile) return new Point(i, j);
        return null;
    }

    private bool Matches()
    {
        for (var i = 0; i < _matrix.GetLength(0); i++)
        for (var j = 0; j < _matrix.GetLength(1); j++)
            if (_matrix[i, j] != _targetMatrix[i, j]) return false;
        return true;
    }

    public void CheckScene(SceneCheck check)
    {
        if (matrixSize.X < 1 || matrixSize.Y < 1) throw check.Fail(this, nameof(matrixSize), $"needs at least one column and one row, found {matrixSize.X} x {matrixSize.Y}");
        if (tagsMoveSpeed <= 0f) throw check.Fail(this, nameof(tagsMoveSpeed), "must be above 0");
        var cells = matrixSize.X * matrixSize.Y;
        CheckLength(check, nameof(startMatrix), startMatrix.Length, cells);
        CheckLength(check, nameof(finishMatrix), finishMatrix.Length, cells);
        CheckLength(check, nameof(positions), positions.Length, cells);
        ScriptChecks.Entries(check, this, nameof(positions), positions);
        CheckTiles(check, nameof(startMatrix), startMatrix);
        CheckTiles(check, nameof(finishMatrix), finishMatrix);
        foreach (var tile in startMatrix)
            if (tile != null && Array.IndexOf(finishMatrix, tile) < 0)
                throw check.Fail(this, nameof(finishMatrix), $"has no cell for '{tile.Owner.Path}' of startMatrix: the puzzle could never be finished");
        if (Array.IndexOf(startMatrix, null) < 0) throw check.Fail(this, nameof(startMatrix), "needs at least one gap (null) for a tile to slide into");
    }

    private void CheckLength(SceneCheck check, string field, int length, int cells)
    {
        if (length != cells) throw check.Fail(this, field, $"needs {cells} entries ({matrixSize.X} x {matrixSize.Y}), found {length}");
    }

    private void CheckTiles(SceneCheck check, string field, TagButton?[] tiles)
    {
        for (var k = 0; k < tiles.Length; k++)
            if (tiles[k] != null && Array.IndexOf(tiles, tiles[k], k + 1) is var again and >= 0)
                throw check.Fail(this, $"{field}[{again}]", $"'{tiles[k]!.Owner.Path}' stands in two cells");
    }
}
