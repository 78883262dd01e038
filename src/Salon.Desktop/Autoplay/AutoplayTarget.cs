using System.Globalization;

namespace Salon.Desktop.Autoplay;

/// <summary>One visit the finger plays: a customer's whole makeover (1 to 9), or the feet spa.</summary>
public readonly record struct AutoplayVisit(int Customer)
{
    public static AutoplayVisit Pedicure => new(0);
    public bool IsPedicure => Customer == 0;
    public override string ToString() => IsPedicure ? "pedicure" : $"customer {Customer}";
}

/// <summary>What <c>--autoplay</c> plays: "customer:N" (N 1 to 9), "pedicure", or "all" (every customer in order, then the pedicure).</summary>
public sealed record AutoplayTarget(string Text, IReadOnlyList<AutoplayVisit> Visits)
{
    public const int Customers = 9;

    public static AutoplayTarget Parse(string text)
    {
        var t = text.Trim().ToLowerInvariant();
        if (t == "all")
            return new(t, Enumerable.Range(1, Customers).Select(n => new AutoplayVisit(n)).Append(AutoplayVisit.Pedicure).ToList());
        if (t == "pedicure") return new(t, new[] { AutoplayVisit.Pedicure });
        if (t.StartsWith("customer:", StringComparison.Ordinal)
            && int.TryParse(t["customer:".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            && n is >= 1 and <= Customers)
            return new(t, new[] { new AutoplayVisit(n) });
        throw new FormatException($"--autoplay needs customer:N (N from 1 to {Customers}), pedicure or all, not '{text}'");
    }

    // Two targets are the same when they say the same thing (the visit list follows from the text).
    public bool Equals(AutoplayTarget? other) => other is not null && other.Text == Text;
    public override int GetHashCode() => Text.GetHashCode(StringComparison.Ordinal);
}
