using Engine;

namespace Game;

/// <summary>One node of a grid path search: its cell, its ordering cost, its cost from the start and the cell it was reached from.</summary>
public sealed class Node
{
    public int X;
    public int Y;
    public int F;
    public int G;
    public Vector2 Parent;

    public Node(int x, int y, int g, int f, Vector2 p)
    {
        X = x;
        Y = y;
        G = g;
        F = f;
        Parent = p;
    }

    public Vector2 GetVecotr2() => new(X, Y);

    public int getX() => X;

    public int getY() => Y;
}
