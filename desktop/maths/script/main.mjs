// The typesetter as the game sees it. Strings go in and strings come out: the script is given nothing of the host.
import { liteAdaptor } from '@mathjax/src/js/adaptors/liteAdaptor.js';
import { RegisterHTMLHandler } from '@mathjax/src/js/handlers/html.js';
import { mathjax } from '@mathjax/src/js/mathjax.js';
import { SVG } from '@mathjax/src/js/output/svg.js';
import { leaveEmojiToProse } from './emoji.mjs';
import { installFont } from './font.mjs';
import { createTex, prepareSource, UNKNOWN_MACRO } from './tex.mjs';
import { tracePieces } from './trace.mjs';

// Every size that comes out is in em, so these only have to agree with one another.
const EM = 16;
const CONTAINER_WIDTH = 20 * EM;

const adaptor = liteAdaptor({ fontSize: EM });
RegisterHTMLHandler(adaptor);
const output = new SVG({ fontCache: 'none', linebreaks: { inline: true } });
installFont(output);
leaveEmojiToProse(output, adaptor);

const page = mathjax.document('', { InputJax: createTex(), OutputJax: output });
let tex;
let unusedTex;
let typesetRoot;

/** Builds the parser of the next text, which takes as long as a small formula. */
export function prepare() {
  unusedTex ??= createTex();
  unusedTex.setAdaptor(adaptor);
  unusedTex.setMmlFactory(page.mmlFactory);
}

/** Starts a text with a parser of its own, so that what one text defines is unknown to the next. */
export function beginText() {
  prepare();
  [tex, unusedTex] = [unusedTex, undefined];
}

/** Typesets a formula for `trace` to collect. Returns why it could not, or an empty string. */
export function typeset(source, display) {
  try {
    const item = new page.options.MathItem(prepareSource(source), tex, display);
    item.setMetrics(EM, EM * output.font.params.x_height, CONTAINER_WIDTH, 1);
    item.compile(page);
    // Display style is settled by now. Laid out as inline maths, the formula comes in pieces that can be wrapped
    // at any size without typesetting it again.
    item.display = false;
    item.typeset(page);
    typesetRoot = item.typesetRoot;
    return '';
  } catch (error) {
    return String(error?.message || error);
  }
}

/** The formula just typeset, as JSON. */
export function trace() {
  return JSON.stringify(tracePieces(adaptor, typesetRoot, UNKNOWN_MACRO));
}
