/*
 * Makes a mesh of its own from one submesh, without the vertices that the submesh does not use.
 * GetSubmesh walks the indices, has Vertices copy each vertex when it first meets it, and rewrites
 * the index to the copy's place. The filled streams then go to the new mesh before its indices.
 */
namespace Vandrelle.Slicing;

public static partial class SlicerUtils
{
    /// <summary>Copies submeshes out of meshes.</summary>
    public static class MeshExtension
    {
        /// <summary>A mesh of one submesh and only its vertices, in the order of their first use.</summary>
        public static Mesh? GetSubmesh(Mesh mesh, int index)
        {
            if (index < 0 || index >= mesh.SubmeshCount) return null;

            Vertices source = new(mesh), target = new();
            var copies = new Dictionary<int, int>();
            int[] indices = [.. mesh.GetIndices(index)];
            // The indices 7, 4, 9, 9, 4, 2 become 0, 1, 2, 2, 1, 3, and four vertices are copied.
            // The loop overwrites its own array, not the mesh's.
            foreach (ref int vertex in indices.AsSpan())
                vertex = copies.TryGetValue(vertex, out int copy) ? copy : copies[vertex] = target.Add(source, vertex);

            var result = new Mesh();
            target.AssignTo(result);
            return result.SetIndices(0, indices);
        }

        /// <summary>Growable copies of a mesh's vertex streams. A stream that the mesh lacks is null.</summary>
        public sealed class Vertices()
        {
            private List<Vector3>? verts = [];
            private List<Vector2>? uv1;
            private List<Vector3>? normals;
            private List<Vector4>? tangents;
            private List<Color32>? colors;

            public Vertices(Mesh mesh) : this()
            {
                verts = Copy(mesh.Positions);
                uv1 = Copy(mesh.Uvs);
                normals = Copy(mesh.Normals);
                tangents = Copy(mesh.Tangents);
                colors = Copy(mesh.Colors);
            }

            /// <summary>Appends one of the other's vertices and returns its index here.</summary>
            public int Add(Vertices other, int index)
            {
                // The count before the append is the new vertex's index. It holds for each stream
                // only if all calls on one object use sources with the same streams.
                int place = verts?.Count ?? 0;
                Append(ref verts, other.verts, index);
                Append(ref uv1, other.uv1, index);
                Append(ref normals, other.normals, index);
                Append(ref tangents, other.tangents, index);
                Append(ref colors, other.colors, index);
                return place;
            }

            public void AssignTo(Mesh mesh) =>
                mesh.SetVertices(verts?.ToArray(), normals?.ToArray(), uv1?.ToArray(), colors?.ToArray(), tangents?.ToArray());

            /// <summary>
            /// An empty stream becomes null, so Append skips it and AssignTo passes null on.
            /// </summary>
            private static List<T>? Copy<T>(Span<T> stream) => stream.IsEmpty ? null : [.. stream];

            private static void Append<T>(ref List<T>? stream, List<T>? source, int index)
            {
                if (source is not null) (stream ??= []).Add(source[index]);
            }
        }
    }
}
