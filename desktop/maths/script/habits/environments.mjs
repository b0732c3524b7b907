// Tables, lists and systems copied from a LaTeX document, rewritten with what MathJax has.
import { command, GROUP } from './groups.mjs';

/**
 * The name is capture 1, so a replacer receives the name first, then the argument of a head, then
 * the body. The body ends at the first \end of that same name.
 */
const environment = (names, head = '') => new RegExp(String.raw`\\begin\{(${names})\}${head}([^]*?)\\end\{\1\}`, 'g');

const TABULAR = environment('tabular', GROUP);
const LIST = environment('itemize|enumerate');
const CENTER = environment('center');
const MULTICOLUMN = command('multicolumn', 3);
const SYSTEM = command('systeme', 1);
// Maths in a cell is matched too, so that a matrix's own "&" and "\\" stay in it.
const CELL_OR_BORDER =
  /(&|\\\\(?:\[[^\]]*\])?|\\hline|\\cline\{[^}]*\})|(?:\$[^$]*\$|\\\([^]*?\\\)|\\(?!\\|[hc]line)[^]|[^&\\])+/g;
const PARAGRAPH_COLUMN = /[pmb]\{[^}]*\}/g;
/**
 * Caps the number of empty cells that a typed span can add.
 */
const WIDEST_SPAN = 20;

/**
 * The order matters: spans become "&" before a tabular is cut into cells, and a center must still
 * see \begin{tabular} to leave its body alone. A span of 3 adds "&&". In a system, the commas of
 * "{,}" and "\," do not end a row.
 */
export const rewriteEnvironments = (source) => source
  .replace(MULTICOLUMN, (_, span, __, text) => text + '&'.repeat(Math.max(0, Math.min(span, WIDEST_SPAN) - 1)))
  .replace(CENTER, (_, __, body) => (body.includes('\\begin{tabular}') ? body : body.split('\\\\').map(prose).join('\\\\')))
  .replace(TABULAR, (_, __, columns, body) => table(columns, body))
  .replace(LIST, (_, kind, body) => items(body, kind === 'enumerate'))
  .replace(SYSTEM, (_, equations) => `\\begin{cases}${equations.replace(/(?<![{\\]),/g, '\\\\')}\\end{cases}`);

const prose = (text) => (text.trim() ? `\\text{${text.trim()}}` : ' ');

const table = (columns, body) =>
  `\\begin{array}{${columns.replace(PARAGRAPH_COLUMN, 'l')}}${body.replace(CELL_OR_BORDER, cell)}\\end{array}`;

const cell = (text, border) => border ?? prose(text);

/**
 * Whatever stands before the first \item is dropped.
 */
const items = (body, isNumbered) => body.split(/\\item\b/).slice(1)
  .map((item, index) => prose(`${isNumbered ? `${index + 1}.` : '•'}~${item.trim()}`))
  .join('\\\\');
