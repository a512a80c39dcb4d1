namespace PutAway.Game;

/// <summary>
/// A stored grid of flags, <see cref="X"/> columns of <see cref="Y"/> rows, kept beside a tile puzzle as
/// authoring data. Reads and writes outside the grid (negative indices too) touch nothing.
/// </summary>
public sealed class BooleanMatrix : ConfigAsset
{
    public int X;
    public int Y;
    public MatrixClass Matrix = new();

    public void CreateNew(int sizeX, int sizeY) => Matrix = MatrixClass.Create(sizeX, sizeY);
    public bool Exist(int x, int y) => Matrix.Exist(x, y);
    public bool GetValue(int x, int y) => Matrix.GetValue(x, y);
    public void SetValue(int x, int y, bool value) => Matrix.SetValue(x, y, value);
    public int GetSizeX() => Matrix.GetSizeX();
    public int GetSizeY() => Matrix.GetSizeY();

    /// <summary>The grid itself: one <see cref="Side"/> per column.</summary>
    public sealed class MatrixClass
    {
        public Side[] m_matrix = [];

        public static MatrixClass Create(int sizeX, int sizeY)
        {
            var columns = new Side[Math.Max(0, sizeX)];
            for (var i = 0; i < columns.Length; i++) columns[i] = new Side { Values = new bool[Math.Max(0, sizeY)] };
            return new MatrixClass { m_matrix = columns };
        }

        public void CreateNew(int sizeX, int sizeY) => m_matrix = Create(sizeX, sizeY).m_matrix;

        public bool Exist(int x, int y) =>
            x >= 0 && y >= 0 && x < m_matrix.Length && m_matrix[x]?.Values is { } column && y < column.Length;

        public bool GetValue(int x, int y)
        {
            if (Exist(x, y)) return m_matrix[x].Values[y];
            Log.Warning("The bool matrix is empty");
            return false;
        }

        public void SetValue(int x, int y, bool value)
        {
            if (Exist(x, y)) m_matrix[x].Values[y] = value;
        }

        public int GetSizeX() => m_matrix.Length;
        public int GetSizeY() => m_matrix.Length == 0 ? 0 : m_matrix[0]?.Values?.Length ?? 0;
    }

    /// <summary>One column of flags, one per row.</summary>
    public sealed class Side
    {
        public bool[] Values = [];
    }
}
