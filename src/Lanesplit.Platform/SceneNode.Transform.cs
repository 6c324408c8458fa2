using System.Numerics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Physics;

namespace Lanesplit.Platform;

public sealed partial class SceneNode
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _world = Matrix4x4.Identity;
    Quaternion _worldRotation = Quaternion.Identity;
    bool worldDirty = true;
    int worldVersion;
    /// <summary>Colliders on this node that are in a physics world; they hear when the node moves.</summary>
    internal List<Collider>? liveColliders;

    /// <summary>Changes whenever the world transform does; lets caches of world-space data skip a compare.</summary>
    public int transformVersion
    {
        get { RefreshWorld(); return worldVersion; }
    }

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => MathEx.ToEuler(_localRotation);
        set => localRotation = MathEx.Euler(value);
    }

    public Vector3 eulerAngles
    {
        get => MathEx.ToEuler(rotation);
        set => rotation = MathEx.Euler(value);
    }

    /// <summary>World transform (scale, rotation, translation) of the node.</summary>
    public Matrix4x4 worldMatrix
    {
        get { RefreshWorld(); return _world; }
    }

    public Vector3 position
    {
        get { RefreshWorld(); return _world.Translation; }
        set
        {
            if (parent == null) { localPosition = value; return; }
            Matrix4x4.Invert(parent.worldMatrix, out var inv);
            localPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion rotation
    {
        get { RefreshWorld(); return _worldRotation; }
        set
        {
            localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
        }
    }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, worldMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(worldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>Moves the node in its own space (or in world space).</summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Turns the node by Euler degrees about its own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = _localRotation * MathEx.Euler(eulerDegrees);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = LookRotation(dir, worldUp);
    }

    /// <summary>The rotation whose forward (+z) points along <paramref name="forward"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    void MarkDirty()
    {
        if (worldDirty) return; // a dirty node's whole subtree is dirty already
        worldDirty = true;
        if (liveColliders != null)
            for (int i = 0; i < liveColliders.Count; i++) liveColliders[i].MarkMoved();
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    void RefreshWorld()
    {
        if (!worldDirty) return;
        var local = LocalMatrix();
        if (parent == null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * parent.worldMatrix;
            _worldRotation = Quaternion.Normalize(parent.rotation * _localRotation);
        }
        worldDirty = false;
        worldVersion++;
    }

    // Scale × rotation × translation, written out: the scale only stretches the rotation's rows and the
    // translation only fills the last row, so no matrix product is needed (the result is the same).
    Matrix4x4 LocalMatrix()
    {
        var m = Matrix4x4.CreateFromQuaternion(_localRotation);
        if (_localScale != Vector3.One)
        {
            m.M11 *= _localScale.X; m.M12 *= _localScale.X; m.M13 *= _localScale.X;
            m.M21 *= _localScale.Y; m.M22 *= _localScale.Y; m.M23 *= _localScale.Y;
            m.M31 *= _localScale.Z; m.M32 *= _localScale.Z; m.M33 *= _localScale.Z;
        }
        m.Translation = _localPosition;
        return m;
    }
}
