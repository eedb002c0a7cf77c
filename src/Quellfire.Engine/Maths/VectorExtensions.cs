namespace Quellfire.Engine;

/// <summary>The world's directions (+x right, +y up, +z forward) and safe shorthands on the library's vectors and rotations.</summary>
public static class VectorExtensions
{
    private const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The direction at length 1, or zero when there is none.</summary>
        public Vector3 Normalized => vector.Length() is var length and > Tiny ? vector / length : Vector3.Zero;

        public bool AllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);
        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.Length() is var length and > Tiny ? vector / length : Vector2.Zero;
    }

    extension(Quaternion rotation)
    {
        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 EulerAngles => Maths.ToEuler(rotation);

        public Quaternion Normalized => rotation.Length() is var length and > Tiny ? rotation * (1f / length) : Quaternion.Identity;
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);
    }
}
