/*
 * Pairs the French and English wording of the joker shop, the offer of extra lives and the end
 * screens of the challenge and the contest. Some texts hold placeholders in braces, which name a
 * value to insert or choose between a singular and a plural form. JokerWidgets, LifeOffer,
 * ExperienceRow and RewardScreens read these fields as they build their widgets.
 */
namespace Orvane.Tavrenic.Authoring.Gameplay;

public static class ChallengeStrings
{
    public static readonly LocalizedString Jokers = new("Jokers", "Jokers");
    public static readonly LocalizedString JokersRule = new(
        "Chaque achat fait monter les prix de la partie.", "Each purchase raises the prices for this game.");

    public static readonly LocalizedString SecondTry = new("Seconde chance", "Second chance");
    public static readonly LocalizedString SecondTryEffect = new(
        "Si tu te trompes, réessaie sans perdre de vie.", "If you are wrong, try again without losing a life.");

    public static readonly LocalizedString AnswerCount = new("Indice", "Hint");
    public static readonly LocalizedString AnswerCountEffect = new(
        "Découvre combien de réponses sont bonnes.", "Find out how many answers are right.");

    /// <summary>
    /// The first placeholder inserts the number and the second uses it to pick a form, singular
    /// before the bar and plural after: 1 gives "1 right answer" and 3 gives "3 right answers". The
    /// key must be spelled the same in each placeholder and in both languages, as the compiler does
    /// not check it.
    /// </summary>
    public static readonly LocalizedString AnswerCountResult = new(
        "{feature_joker_answer_count.answer_count} {feature_joker_answer_count.answer_count:bonne réponse|bonnes réponses}",
        "{feature_joker_answer_count.answer_count} right {feature_joker_answer_count.answer_count:answer|answers}");

    public static readonly LocalizedString MoreTime = new("Temps bonus", "Extra time");
    public static readonly LocalizedString MoreTimeEffect = new(
        "Remonte le chrono pour réfléchir encore.", "Wind the timer back to think a little longer.");

    /// <summary>
    /// The escape is a no-break space, which keeps the exclamation mark on the same line as the
    /// word before it. English puts no space there.
    /// </summary>
    public static readonly LocalizedString OutOfLives = new("Plus de vies\u00A0!", "Out of lives!");
    /// <summary>
    /// Uses the same singular and plural pattern as AnswerCountResult, on the quantity of lives: 2
    /// gives "Get 2 lives back and play on."
    /// </summary>
    public static readonly LocalizedString LifeOffer = new(
        "Récupère {feature_life_buyer.life_quantity} {feature_life_buyer.life_quantity:vie|vies} et poursuis ta partie.",
        "Get {feature_life_buyer.life_quantity} {feature_life_buyer.life_quantity:life|lives} back and play on.");

    public static readonly LocalizedString BuyLives = new(
        "Payer {feature_life_buyer.cost} pièces", "Pay {feature_life_buyer.cost} coins");

    public static readonly LocalizedString DeclineLives = new("Non merci", "No thanks");

    public static readonly LocalizedString ChallengeOver = new("Défi terminé", "Challenge over");
    public static readonly LocalizedString NewRightAnswers = new("Nouvelles réussites", "Newly solved");
    public static readonly LocalizedString CoinGain = new("Bilan en pièces", "Net coins");
    /// <summary>
    /// Abbreviated because it is set in small print above the number, inside the round medal of an
    /// experience bar.
    /// </summary>
    public static readonly LocalizedString Level = new("Niv.", "Lv.");
    public static readonly LocalizedString NoExperience = new(
        "Chaque bonne réponse te rapporte de l’expérience.", "Every right answer earns you experience.");

    public static readonly LocalizedString ContestOver = new("Manche terminée", "Round over");
    public static readonly LocalizedString SessionScore = new("Points de la manche", "Points this round");
    public static readonly LocalizedString TotalScore = new("Ton total au concours", "Your contest total");
}
