/*
 * Makes questions about number bases, bit operations and counting. An entry of Levels either rolls
 * a number for its maker or hands it the dice, and returns an Exercise whose answer stays a plain
 * int; Notation decides whether choices and feedback show it in decimal, binary or hexadecimal.
 * The helpers at the end write numbers and their workings as LaTeX.
 */
using System.Globalization;
using System.Numerics;

namespace Orvane.Tavrenic.StandIn.Contests;

/// <summary>Bases, bits and counting, from four-bit numbers to two's complement.</summary>
internal static class ComputingExercises
{
    /// <summary>
    /// The ranges set the length of the numbers: 16 to 31 takes exactly five bits, 32 to 127 six or
    /// seven.
    /// </summary>
    public static readonly Func<Dice, Exercise>[][] Levels =
    [
        [dice => FromBinary(dice.Roll(2, 15)), BitsInBytes],
        [dice => ToBinary(dice.Roll(3, 15)), dice => FromBinary(dice.Roll(16, 31))],
        [dice => ToBinary(dice.Roll(16, 40)), BitsNeeded],
        [dice => FromHexadecimal(dice.Roll(16, 63)), LoopTurns],
        [BinarySum, dice => FromBinary(dice.Roll(32, 127))],
        [dice => Bitwise(dice, "ET", (a, b) => a & b), dice => Bitwise(dice, "OU", (a, b) => a | b), Shift],
        [dice => Bitwise(dice, "OU exclusif", (a, b) => a ^ b), dice => FromHexadecimal(dice.Roll(64, 255))],
        [ToHexadecimal, CompleteGraph],
        [TwosComplement, Hosts],
        [HexadecimalSum, TwosComplement],
    ];

    /// <summary>
    /// In the slips ^ is exclusive or, not a power: it flips the bits worth 2 and 4, so 13 (1101)
    /// gets 15 (1111) and 9 (1001).
    /// </summary>
    private static Exercise FromBinary(int n) =>
        new($@"Que vaut \({Binary(n)}\) en décimal ?", Weights(n), n, n ^ 2, n ^ 4);

    private static Exercise ToBinary(int n) =>
        new($"Comment s’écrit {n} en binaire ?", Weights(n), n, n ^ 2, n ^ 1) { Notation = Binary };

    /// <summary>
    /// For 2B, which is 43, the slip 31 counts the sixteens as tens.
    /// </summary>
    private static Exercise FromHexadecimal(int n) =>
        new($@"Que vaut \({Hexadecimal(n)}\) en décimal ?", Sixteens(n), n, n / 16 * 10 + n % 16, n + 16);

    private static Exercise ToHexadecimal(Dice dice)
    {
        // Up to 239, the slip n + 16 still fits two digits. The last slip swaps the digits: 64
        // becomes 46.
        var n = dice.Roll(64, 239);
        return new($"Comment s’écrit {n} en hexadécimal ?", Sixteens(n), n, n + 16, n % 16 * 16 + n / 16)
        {
            Notation = Hexadecimal,
        };
    }

    private static Exercise BitsInBytes(Dice dice)
    {
        var bytes = dice.Roll(2, 16);
        return new(
            $"Combien y a-t-il de bits dans {bytes} octets ?",
            $@"{bytes} \times 8", 8 * bytes, 4 * bytes, 10 * bytes, 16 * bytes);
    }

    private static Exercise BitsNeeded(Dice dice)
    {
        // Log2 rounds down, so 511 needs 8 + 1 = 9 bits and 512 needs 10.
        int n = dice.Roll(9, 600), bits = BitOperations.Log2((uint)n) + 1;
        return new(
            $"Combien de bits faut-il pour écrire {n} en binaire, sans signe ?", $@"\lfloor \log_2 {n} \rfloor + 1", bits);
    }

    private static Exercise LoopTurns(Dice dice)
    {
        // The loop lands exactly on last, so it turns once more than it steps: 3 to 23 by 4 is 5
        // steps and 6 turns.
        int first = dice.Roll(1, 9), step = dice.Roll(2, 5), steps = dice.Roll(4, 12), last = first + step * steps;
        return new(
            $"Une boucle va de {first} à {last} inclus, par pas de {step}. Combien de tours fait-elle ?",
            $@"\frac{{{last} - {first}}}{{{step}}} + 1", steps + 1, steps);
    }

    private static Exercise BinarySum(Dice dice)
    {
        int a = dice.Roll(5, 15), b = dice.Roll(3, 15);
        // The slip a ^ b is the sum without carries: 1011 + 110 is 17, the slip 13. When no bit is
        // shared, as in 8 + 7, both slips equal the answer and neighbours replace them.
        var exercise = Exercise.Evaluate($"{Binary(a)} + {Binary(b)}", $"{a} + {b} = {a + b}", a + b, a ^ b, a | b);
        return exercise with { Notation = Binary };
    }

    private static Exercise Bitwise(Dice dice, string name, Func<int, int, int> apply)
    {
        // Both numbers have the fifth bit set and they differ, so the three operations give three
        // results: 22 and 19 give 18, 23 and 5. The slips can thus list all three, the right one
        // dropping out as a duplicate.
        int a = dice.Roll(17, 31), b = dice.Roll(16, a - 1);
        return new(
            $@"Que donne le {name} bit à bit de \({Binary(a)}\) et de \({Binary(b)}\) ?",
            $@"{Binary(a)} \text{{ {name} }} {Binary(b)}", apply(a, b), a & b, a | b, a ^ b)
        { Notation = Binary };
    }

    private static Exercise Shift(Dice dice)
    {
        int n = dice.Roll(3, 15), places = dice.Roll(2, 4);
        return new(
            $"On décale l’entier {n} de {places} bits vers la gauche. Qu’obtient-on ?",
            $@"{n} \times 2^{places}", n << places, n * places, n << (places + 1), n << (places - 1));
    }

    private static Exercise CompleteGraph(Dice dice)
    {
        int n = dice.Roll(5, 24), edges = n * (n - 1) / 2;
        return new(
            $"Combien d’arêtes a un graphe complet non orienté à {n} sommets ?",
            $@"\frac{{{n} \times {n - 1}}}{{2}}", edges, 2 * edges, edges + n, n * n);
    }

    private static Exercise TwosComplement(Dice dice)
    {
        // From 160 up the top bit is set, so the value is negative: 200 is -56. The slips negate
        // the other seven bits (-72), read one's complement (-55) or ignore the sign (200).
        var n = dice.Roll(160, 254);
        return new(
            $@"Quel entier l’octet \({Binary(n)}\) code-t-il en complément à deux ?", $"{n} - 256", n - 256, 128 - n, n - 255, n);
    }

    private static Exercise Hosts(Dice dice)
    {
        // The network and broadcast addresses are not for machines: /26 leaves 64 - 2 = 62.
        int prefix = dice.Roll(18, 29), addresses = 1 << (32 - prefix);
        return new(
            $"Combien de machines peut-on adresser dans un réseau IPv4 en /{prefix} ?",
            $"2^{{32 - {prefix}}} - 2", addresses - 2, addresses, 2 * addresses - 2, addresses / 2 - 2);
    }

    private static Exercise HexadecimalSum(Dice dice)
    {
        // The slip sum - 16 loses a carry and sum + 6 carries at ten: 68 + 25 is 8D, the slips 7D
        // and 93.
        int a = dice.Roll(90, 255), b = dice.Roll(26, 160), sum = a + b;
        var exercise = Exercise.Evaluate($"{Hexadecimal(a)} + {Hexadecimal(b)}", $"{a} + {b} = {sum}", sum, sum - 16, sum + 6);
        return exercise with { Notation = Hexadecimal };
    }

    /// <summary>
    /// Lists the set bits from high to low: 13 is 2^3 + 2^2 + 2^0. Higher bits than 2^7 would go
    /// missing, so n must stay below 256.
    /// </summary>
    private static string Weights(int n) =>
        string.Join(" + ", Enumerable.Range(0, 8).Reverse().Where(bit => (n >> bit & 1) == 1).Select(bit => $"2^{bit}"));

    private static string Sixteens(int n) => $@"{n / 16} \times 16 + {n % 16}";

    private static string Binary(int n) => n.ToString("B", CultureInfo.InvariantCulture) + "_2";

    private static string Hexadecimal(int n) => $@"\mathrm{{{n.ToString("X", CultureInfo.InvariantCulture)}}}_{{16}}";
}
