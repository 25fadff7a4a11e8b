/// <summary>A piece of the line along which a mesh was cut.</summary>
public struct Edge(Vertex vA, Vertex vB)
{
    public Vertex vA = vA;
    public Vertex vB = vB;

    public Edge Flip()
    {
        (vA, vB) = (vB, vA);
        return this;
    }
}
