/*
 * Makes arithmetic, algebra and analysis questions from dice. QuestionGenerator picks a row of
 * Levels by difficulty and calls one of its entries, which rolls small numbers, often building the
 * problem backwards so that the answer is whole, and returns an Exercise with its working and some
 * likely mistakes. The choices take the first three usable slips, so their order matters and a
 * fourth is a spare; a slip equal to the answer is dropped there. The rolls come from one seeded
 * sequence, so adding, removing or reordering one changes the questions that follow.
 */
using static Orvane.Tavrenic.StandIn.Contests.Exercise;

namespace Orvane.Tavrenic.StandIn.Contests;

/// <summary>From mental arithmetic to first-year analysis and algebra.</summary>
internal static class CalculationExercises
{
    /// <summary>
    /// Rows go from easiest to hardest, and the row's index plus one becomes the question's
    /// difficulty. Within a row, the question's index picks the maker.
    /// </summary>
    public static readonly Func<Dice, Exercise>[][] Levels =
    [
        [Sum, Product, Difference],
        [Priorities, Percentage, Square],
        [Equation, Fraction, Priorities],
        [Powers, CommonDivisor, Conjugates],
        [Remainder, Roots, Modulus],
        [Derivative, Determinant, DotProduct],
        [Binomial, Limit, Series],
        [Integral, Determinant, Logarithms],
        [ChainRule, Eigenvalue, Integral],
        [ImproperIntegral, PowerRemainder, Eigenvalue],
    ];

    /// <summary>
    /// Adds the tens of b, then its units: 47 + 38 becomes 77 + 8 = 85. The slips 75 and 95 have
    /// the carry forgotten or counted twice.
    /// </summary>
    private static Exercise Sum(Dice dice)
    {
        int a = dice.Roll(12, 59), b = dice.Roll(12, 39);
        return Evaluate($"{a} + {b}", $"{a + b / 10 * 10} + {b % 10}", a + b, a + b - 10, a + b + 10);
    }

    private static Exercise Difference(Dice dice)
    {
        int a = dice.Roll(51, 99), b = dice.Roll(12, 39);
        return Evaluate($"{a} - {b}", $"{a - b / 10 * 10} - {b % 10}", a - b, a - b + 10);
    }

    private static Exercise Product(Dice dice)
    {
        int a = dice.Roll(4, 12), b = dice.Roll(6, 9);
        return Evaluate($@"{a} \times {b}", $@"{a} \times 10 - {a} \times {10 - b}", a * b, a * b + a, a * b - b);
    }

    private static Exercise Priorities(Dice dice)
    {
        int a = dice.Roll(3, 19), b = dice.Roll(3, 9), c = dice.Roll(3, 9);
        return Evaluate($@"{a} + {b} \times {c}", $"{a} + {b * c}", a + b * c, (a + b) * c, a * b + c);
    }

    private static Exercise Percentage(Dice dice)
    {
        // The product is a multiple of 5 × 20 = 100, so the division is exact: 15 % of 60 is 900 /
        // 100 = 9.
        int rate = 5 * dice.Roll(2, 15), whole = 20 * dice.Roll(2, 12), part = rate * whole / 100;
        return new(
            $"Combien font {rate} % de {whole} ?", $@"\frac{{{rate}}}{{100}} \times {whole}", part, whole - part, part + 10);
    }

    private static Exercise Square(Dice dice)
    {
        var a = dice.Roll(11, 25);
        return Evaluate($"{a}^2", $@"{a} \times {a}", a * a, a * a + 10, a * a - 10, a * (a + 1));
    }

    private static Exercise Equation(Dice dice)
    {
        // c is built from x, so the solution is whole. The slip adds b instead of subtracting it,
        // and integer division can bring it back to x: 9x + 2 = 29 gives 31 / 9 = 3.
        int a = dice.Roll(3, 9), x = dice.Roll(3, 12), b = dice.Roll(2, 25), c = a * x + b;
        return new($@"Quelle est la solution de \({a}x + {b} = {c}\) ?", $@"x = \frac{{{c} - {b}}}{{{a}}}", x, (c + b) / a);
    }

    private static Exercise Fraction(Dice dice)
    {
        int below = dice.Roll(3, 9), above = below - 1, share = dice.Roll(4, 12);
        return Evaluate(
            $@"\dfrac{{{above}}}{{{below}}} \times {below * share}",
            $@"{above} \times {share}", above * share, share * (above - 1));
    }

    private static Exercise Powers(Dice dice)
    {
        // a + b is at least 8 and left at most 7, so c stays positive. It can reach 16, hence its
        // braces in the formula: without them LaTeX raises only the first digit.
        int a = dice.Roll(4, 9), b = dice.Roll(4, 9), left = dice.Roll(2, 7), c = a + b - left, power = 1 << left;
        return Evaluate(
            $@"\dfrac{{2^{a} \times 2^{b}}}{{2^{{{c}}}}}", $"2^{{{a} + {b} - {c}}}", power, power * 2, power / 2, 2 * left);
    }

    private static Exercise CommonDivisor(Dice dice)
    {
        // k and 2k + 1 share no factor, so divisor is the greatest one: 36 and 84 give 84 - 72 =
        // 12.
        int divisor = dice.Roll(4, 18), k = dice.Roll(2, 5), a = divisor * k, b = divisor * (2 * k + 1);
        return new($"Quel est le PGCD de {a} et de {b} ?", $@"{b} - 2 \times {a}", divisor, 2 * divisor, divisor / 2);
    }

    private static Exercise Conjugates(Dice dice)
    {
        int round = 10 * dice.Roll(2, 9), gap = dice.Roll(1, 4), square = round * round;
        return Evaluate(
            $@"{round - gap} \times {round + gap}",
            $"{round}^2 - {gap}^2", square - gap * gap, square + gap * gap, square - gap * gap - 10);
    }

    private static Exercise Remainder(Dice dice)
    {
        // Without slips, the wrong choices are neighbours, at most 3 above the answer; the cap of
        // divisor - 4 keeps them below the divisor.
        int divisor = dice.Roll(7, 13), quotient = dice.Roll(11, 30), rest = dice.Roll(1, divisor - 4);
        var n = divisor * quotient + rest;
        return new($"Quel est le reste de la division de {n} par {divisor} ?", $@"{n} - {divisor} \times {quotient}", rest);
    }

    private static Exercise Roots(Dice dice)
    {
        // The roots come first, so the discriminant is the square of their gap: 2 and 5 give x^2 -
        // 7x + 10, then (7 + 3) / 2 = 5.
        int small = dice.Roll(1, 6), large = small + dice.Roll(1, 6), sum = small + large;
        return new(
            $@"Quelle est la plus grande racine de \(x^2 - {sum}x + {small * large}\) ?",
            $@"\frac{{{sum} + \sqrt{{{(large - small) * (large - small)}}}}}{{2}}", large, small, sum);
    }

    private static Exercise Modulus(Dice dice)
    {
        int a = dice.Roll(2, 9), b = dice.Roll(2, 9);
        // The slip a² - b² is negative when b exceeds a, and is then left out of the choices.
        return Evaluate($@"|{a} + {b}\mathrm{{i}}|^2", $"{a}^2 + {b}^2", a * a + b * b, a * a - b * b, (a + b) * (a + b));
    }

    private static Exercise Derivative(Dice dice)
    {
        int a = dice.Roll(2, 5), b = dice.Roll(2, 9), x = dice.Roll(2, 4), slope = 3 * a * x * x + b;
        return new(
            $@"Soit \(f(x) = {a}x^3 + {b}x\). Que vaut \(f'({x})\) ?",
            $@"{3 * a} \times {x}^2 + {b}", slope, a * x * x * x + b * x, slope - b, 3 * a * x + b);
    }

    private static Exercise Determinant(Dice dice)
    {
        int a = dice.Roll(2, 9), b = dice.Roll(1, 9), c = dice.Roll(1, 9), d = dice.Roll(2, 9);
        // The answer may be negative, and negative slips are offered only then: rows 2 5 and 3 4
        // give 8 - 15 = -7, beside 23, 7 and -2.
        return new(
            $@"Que vaut ce déterminant ? \[\begin{{vmatrix}} {a} & {b} \\ {c} & {d} \end{{vmatrix}}\]",
            $@"{a} \times {d} - {b} \times {c}", a * d - b * c, a * d + b * c, b * c - a * d, a * b - c * d);
    }

    private static Exercise DotProduct(Dice dice)
    {
        int a = dice.Roll(2, 9), b = dice.Roll(2, 9), c = dice.Roll(2, 9), d = dice.Roll(2, 9);
        return new(
            $@"Quel est le produit scalaire de \(({a}, -{b})\) et de \(({c}, {d})\) ?",
            $@"{a} \times {c} - {b} \times {d}", a * c - b * d, a * c + b * d, a * d - b * c);
    }

    private static Exercise Binomial(Dice dice)
    {
        int n = dice.Roll(5, 12), k = dice.Roll(2, 3);
        var factors = Enumerable.Range(0, k).Select(i => n - i).ToArray();
        // The divisors 2 and 6 are 2! and 3!, so a wider range for k needs others. With n = 5 and
        // k = 2, n * k equals the answer 10, and the fourth slip, 15, gets a place.
        int ordered = factors.Aggregate((x, y) => x * y), subsets = ordered / (k == 2 ? 2 : 6);
        return Evaluate(
            $@"\dbinom{{{n}}}{{{k}}}",
            $@"\frac{{{string.Join(@" \times ", factors)}}}{{{k}!}}", subsets, ordered, n * k, subsets + n);
    }

    private static Exercise Limit(Dice dice)
    {
        // Near 0, sin(ax) behaves as ax, so the limit is a / b, whole by construction. From 2 up,
        // ratio cannot meet the slips 0 and 1.
        int b = dice.Roll(2, 6), ratio = dice.Roll(2, 9), a = b * ratio;
        return new(
            $@"Que vaut cette limite ? \[\lim_{{x \to 0}} \frac{{\sin({a}x)}}{{{b}x}}\]",
            $@"\frac{{{a}}}{{{b}}}", ratio, 0, 1, a);
    }

    private static Exercise Series(Dice dice)
    {
        int n = dice.Roll(10, 40), sum = n * (n + 1) / 2;
        return new(
            $@"Que vaut cette somme ? \[\sum_{{k=1}}^{{{n}}} k\]",
            $@"\frac{{{n} \times {n + 1}}}{{2}}", sum, sum - n, 2 * sum, sum + n + 1);
    }

    private static Exercise Integral(Dice dice)
    {
        // The factors 3 and 2 of the integrand cancel on integration. For a = 2, b = 3, x = 2 the
        // area is 28; the first slip, 36, is the integrand at x.
        int a = dice.Roll(2, 4), b = dice.Roll(2, 5), x = dice.Roll(2, 4), area = a * x * x * x + b * x * x;
        return new(
            $@"Que vaut cette intégrale ? \[\int_0^{x} ({3 * a}x^2 + {2 * b}x)\,\mathrm{{d}}x\]",
            $@"{a} \times {x}^3 + {b} \times {x}^2", area, 3 * a * x * x + 2 * b * x, 6 * a * x + 2 * b, area + b * x * x);
    }

    private static Exercise Logarithms(Dice dice)
    {
        int a = dice.Roll(2, 7), b = dice.Roll(2, 9);
        // With a = 2 the slips collapse: b = 5 gives 20, and 9, 9, 20 leave one usable slip, so
        // neighbours fill the other places.
        return Evaluate(
            $@"\mathrm{{e}}^{{2\ln {a} + \ln {b}}}", $@"{a}^2 \times {b}", a * a * b, 2 * a + b, a * a + b, 2 * a * b);
    }

    private static Exercise ChainRule(Dice dice)
    {
        int a = dice.Roll(2, 7), b = dice.Roll(2, 5), slope = 3 * a * b * b;
        return new(
            $@"Soit \(f(x) = ({a}x + {b})^3\). Que vaut \(f'(0)\) ?",
            $@"3 \times {a} \times {b}^2", slope, 3 * b * b, a * b * b, 3 * a * a * b);
    }

    // Both rows add up to a + b, which is therefore an eigenvalue; the other one is a - c.
    private static Exercise Eigenvalue(Dice dice)
    {
        // c stays below a, so a - c is positive and can be offered as a slip. The slip a + d is
        // the trace, the sum of both eigenvalues.
        int a = dice.Roll(3, 9), b = dice.Roll(1, 6), c = dice.Roll(1, a - 1), d = a + b - c;
        return new(
            $@"Quelle est la plus grande valeur propre de cette matrice ? "
            + $@"\[\begin{{pmatrix}} {a} & {b} \\ {c} & {d} \end{{pmatrix}}\]",
            $@"\lambda = {a} + {b} = {c} + {d}", a + b, a - c, a + d);
    }

    private static Exercise ImproperIntegral(Dice dice)
    {
        // The closed form is n! × scale^(n + 1): n = 2 and scale = 3 give 2 × 27 = 54. The largest
        // slip, 24 × 3125 × 5 = 375000, fits an int.
        int n = dice.Roll(2, 4), scale = dice.Roll(2, 5), factorial = Enumerable.Range(1, n).Aggregate((x, y) => x * y);
        var power = (int)Math.Pow(scale, n + 1);
        return new(
            $@"Que vaut cette intégrale ? \[\int_0^{{+\infty}} x^{n}\,\mathrm{{e}}^{{-x/{scale}}}\,\mathrm{{d}}x\]",
            $@"{n}! \times {scale}^{n + 1}", factorial * power, factorial * power / scale, power, factorial * power * (n + 1));
    }

    private static Exercise PowerRemainder(Dice dice)
    {
        int prime = dice.Shuffled([11, 13, 17])[0], a = dice.Roll(2, 6), left = dice.Roll(2, 3);
        // By Fermat's little theorem, multiples of prime - 1 drop out of the exponent, as prime
        // does not divide a: 5^38 mod 13 is 5^2 mod 13 = 12. Only the small power is computed; the
        // full one would overflow an int.
        int exponent = (prime - 1) * dice.Roll(3, 12) + left, rest = (int)Math.Pow(a, left) % prime;
        return new(
            $@"Quel est le reste de la division de \({a}^{{{exponent}}}\) par {prime} ?",
            $@"{a}^{{{prime - 1}}} \equiv 1 \text{{, donc }} {a}^{left} \bmod {prime}",
            rest, 1, a, prime - rest, rest * a % prime);
    }
}
