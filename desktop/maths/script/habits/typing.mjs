// Where what is commonly typed and what TeX makes of it differ, follows the author.
import { command, GROUP } from './groups.mjs';

// Nobody comments a quiz formula, but many write "50 %".
const PERCENT_SIGN = /(?<!\\)%(?!\n)/g;
// "#A" is a cardinal; "#1" and "#ff0000" keep their meaning.
const CARDINAL_SIGN = /(?<![\\#{])#(?![\d#])/g;
// One comma between two runs of digits, unless they read as a pair, an interval or part of a longer list.
const DECIMAL_COMMA = /(?<![\d.,[\](]|\\\{)(\d+),(?=\d+(?!\d|,\d|\.(?!10\^)\d))/g;
// Between brackets, a semicolon parts the numbers, and so every comma is decimal.
const SEMICOLON_LIST = /[[\](][^[\]();]*(?:(?<!\\);[^[\]();]*)+(?=[[\])])/g;
// TeX takes the "]" of "]-1;2[" for a closing bracket, and so the sign for a subtraction.
const BOUND = String.raw`(?:\{,\}|\\[^]|[^[\];,&$\\])+`;
const BEFORE_INTERVAL = String.raw`(?<=(?:^|[=:({]|\\(?:in|notin|subset|cup|cap|times|setminus|to))\s*)`;
const INTERVAL = new RegExp(String.raw`${BEFORE_INTERVAL}([[\]])(${BOUND}[;,]${BOUND})([[\]])`, 'g');
const TAKES_BRACKET = /\\(?:left|right|[bB]igg?[lr]?|mathclose|sqrt|x[a-z]+|\\)\s*$/;
// The numbers of a nuclide belong to the symbol after them, not to the arrow or the sign before.
const NUCLIDE = /(\+|\\(?:to|rightarrow|longrightarrow))\s*(?=(?:[_^](?:\{[^{}]*\}|\d)){2}\s*[A-Za-z\\])/g;
// What is typed in a text although only maths has it, as in "\text{mol.L^{-1}}".
const SCRIPT = String.raw`(?<!\\)[_^](?:\{[^{}]*\}|-?\w)`;
const MATHS_MACRO = String.raw`\\(?:up|textsuperscript)\{[^{}]*\}|\\(?:og|fg|euro|degres|textdegree|ier|ieme)\b`;
const NESTED_MATHS = String.raw`\$[^$]*\$|\\\([^]*?\\\)|\\ce${GROUP}`;
const MATHS_IN_TEXT = new RegExp(`(${SCRIPT}|${MATHS_MACRO})|${NESTED_MATHS}`, 'g');

export function mendTyping(source) {
  const escaped = source
    .replace(PERCENT_SIGN, '\\%')
    .replace(CARDINAL_SIGN, '\\#')
    .replace(command('text', 1), mendText);
  // Their arguments have a syntax of their own.
  if (/\\(ce|pu|color|textcolor|definecolor)\b/.test(source)) return escaped;
  return escaped
    .replace(DECIMAL_COMMA, '$1{,}')
    .replace(SEMICOLON_LIST, (list) => list.replace(/(?<=\d),(?=\d)/g, '{,}'))
    .replace(NUCLIDE, '$1{}')
    .replace(INTERVAL, interval);
}

const mendText = (text) => text.replace(MATHS_IN_TEXT, (match, stray) => (stray ? `$\\mathrm{${stray}}$` : match));

// Left alone: the inside of a text, where these commands do not exist, and what only looks like an interval.
function interval(whole, opening, bounds, closing, offset, source) {
  const isInText = /\\(text[a-z]*|mbox)\s*\{[^{}]*$/.test(source.slice(0, offset));
  const isUsual = opening === '[' && closing === ']';
  if (isInText || isUsual || TAKES_BRACKET.test(bounds)) return whole;
  return `\\mathopen${opening}${bounds}\\mathclose${closing}`;
}
