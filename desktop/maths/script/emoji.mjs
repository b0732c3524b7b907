// Emoji are left out of the maths font, so that the page draws them with the prose, in colour, as wide as they are there.

// The symbols below the pictographic blocks that look like emoji unless a selector asks for text; the engine's own list.
const PICTURES_BY_DEFAULT = [
  [0x231a, 0x231b], [0x23e9, 0x23ec], [0x23f0, 0x23f0], [0x23f3, 0x23f3], [0x25fd, 0x25fe], [0x2614, 0x2615],
  [0x2648, 0x2653], [0x267f, 0x267f], [0x2693, 0x2693], [0x26a1, 0x26a1], [0x26aa, 0x26ab], [0x26bd, 0x26be],
  [0x26c4, 0x26c5], [0x26ce, 0x26ce], [0x26d4, 0x26d4], [0x26ea, 0x26ea], [0x26f2, 0x26f3], [0x26f5, 0x26f5],
  [0x26fa, 0x26fa], [0x26fd, 0x26fd], [0x2705, 0x2705], [0x270a, 0x270b], [0x2728, 0x2728], [0x274c, 0x274c],
  [0x274e, 0x274e], [0x2753, 0x2755], [0x2757, 0x2757], [0x2795, 0x2797], [0x27b0, 0x27b0], [0x27bf, 0x27bf],
  [0x2b1b, 0x2b1c], [0x2b50, 0x2b50], [0x2b55, 0x2b55], [0x1f000, 0x1faff],
];

// What joins, selects or tags a picture and draws nothing of its own.
const MODIFIERS = [[0x200d, 0x200d], [0x20e3, 0x20e3], [0xfe0e, 0xfe0f], [0xe0020, 0xe007f]];

// The colour font draws each picture 1.245 em wide, and the page sets the text of a formula at 1 / 1.1 of its size.
const PICTURE_WIDTH = 1.245 / 1.1;

// MathJax's own guesses for a character that its font lacks, in CJK and elsewhere.
const UNKNOWN_WIDTH = 0.6;
const CJK_WIDTH = 1;

const within = (ranges, code) => ranges.some(([first, last]) => code >= first && code <= last);
const isPicture = (code) => within(PICTURES_BY_DEFAULT, code);
const isModifier = (code) => within(MODIFIERS, code);

/** Makes MathJax take emoji for characters that it has no glyph for, and measure them at their drawn width. */
export function leaveEmojiToProse(output, adaptor) {
  const getChar = output.font.getChar.bind(output.font);
  output.font.getChar = (variant, code) => (isPicture(code) || isModifier(code) ? undefined : getChar(variant, code));

  const estimate = adaptor.nodeSize.bind(adaptor);
  adaptor.nodeSize = (node, em, local) => {
    const [width, height] = estimate(node, em, local);
    const codes = Array.from(adaptor.textContent(node), (character) => character.codePointAt(0));
    let guessed = 0;
    let pictures = 0;
    let flagLetters = 0;
    codes.forEach((code, index) => {
      const isFlagLetter = code >= 0x1f1e6 && code <= 0x1f1ff;
      flagLetters = isFlagLetter ? flagLetters + 1 : 0;
      const selected = codes[index + 1] === 0xfe0f || codes[index + 1] === 0x20e3;
      if (!isPicture(code) && !isModifier(code) && !selected) return;
      guessed += code >= 0x1f200 && code <= 0x1f251 ? CJK_WIDTH : UNKNOWN_WIDTH;
      // A sequence joined by ZWJ is one picture, and so are a hand and its skin tone, and the two letters of a flag.
      const continues = isModifier(code) || codes[index - 1] === 0x200d || (code >= 0x1f3fb && code <= 0x1f3ff)
        || (isFlagLetter && flagLetters % 2 === 0);
      if (!continues) pictures++;
    });
    return [width - guessed + pictures * PICTURE_WIDTH, height];
  };
}
