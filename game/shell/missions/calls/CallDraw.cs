/// <summary>Which offered activity the next call names: a random step on from the last one, round the list.</summary>
public static class CallDraw
{
    /// <summary>
    /// The index after <paramref name="last"/> among <paramref name="offered"/> activities, stepping by a draw of
    /// 1 to n − 2 (1 when n is 2); -1 when none is offered, 0 when one is.
    /// </summary>
    /// <param name="draw">Answers a whole number from its first argument up to (not including) its second.</param>
    public static int Next(int last, int offered, Func<int, int, int> draw)
    {
        if (offered <= 0) return -1;
        if (offered == 1) return 0;
        int step = offered == 2 ? 1 : draw(1, offered - 1);
        return Modulo(last + step, offered);
    }

    static int Modulo(int value, int n) => ((value % n) + n) % n;
}
