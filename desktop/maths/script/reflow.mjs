// MathJax offers a break at each operator and space of a formula's outermost row. These filters decide what is in that row.
import { TEXCLASS } from '@mathjax/src/js/core/MmlTree/MmlNode.js';
import { length2em } from '@mathjax/src/js/util/lengths.js';

const SHORT_BRACKETS = 12;
const LONG_STRETCHED_BRACKETS = 20;
const LONG_SENTENCE = 30;
const NARROWEST_BREAKABLE_SPACE = 0.5;

/** Tables that span the page (multline, numbered equations) take their own width instead; a number becomes a last cell. */
export function unpinTables(root) {
  root.walkTree((node) => {
    if (!node.isKind('mtable')) return;
    if (String(node.attributes.get('width')).endsWith('%')) node.attributes.set('width', 'auto');
    const columns = Math.max(...node.childNodes.map((row) => row.childNodes.length - (row.isKind('mlabeledtr') ? 1 : 0)));
    for (const row of node.childNodes.filter((child) => child.isKind('mlabeledtr'))) {
      const [label, ...cells] = row.childNodes;
      while (cells.length < columns) cells.push(create(label, 'mtd'));
      label.childNodes[0].setChildren([create(label, 'mspace', { width: '1em' }), ...label.childNodes[0].childNodes]);
      const plain = create(row, 'mtr');
      plain.setChildren([...cells, label]);
      node.replaceChild(plain, row);
    }
  });
}

/** Opens the braces around whole expressions and cuts sentences into words, so that both can be wrapped. */
export function loosenRow(row) {
  row.setChildren(row.childNodes.flatMap((child) => loosen(child, row.childNodes.length === 1)));
}

function loosen(node, alone) {
  if (isTypedSpace(node)) return [node, create(node, 'mspace')];
  if (node.isKind('mtext')) return words(node);
  if (node.isKind('mstyle')) loosenRow(node.childNodes[0]);
  if (isLongBracket(node)) return node.childNodes;
  if (isScripted(node) && isLongBracket(node.childNodes[0])) return moveScriptsToClosingBracket(node);
  const isGroup = node.isKind('TeXAtom') && node.texClass === TEXCLASS.ORD;
  const isPlainRow = node.isKind('mrow') && !node.getProperty('open') && !node.getProperty('close') && node.texClass == null;
  if (!isGroup && !isPlainRow) return [node];
  const children = isGroup ? node.childNodes[0].childNodes : node.childNodes;
  // At the edge of a group an operator is a mere sign; out of it, it would be spaced as an operation.
  const keepsSpacing = alone || (children.length > 0 && !children[0].isEmbellished && !children.at(-1).isEmbellished);
  return keepsSpacing ? children.flatMap((child) => loosen(child, alone && children.length === 1)) : [node];
}

// Once opened, \left and \right grow to the height of the whole row, a fair price for a formula that must be broken.
const isLongBracket = (node) =>
  node.isKind('mrow') && node.getProperty('open') !== undefined && node.childNodes.length > LONG_STRETCHED_BRACKETS;

// "\ " between two words of a sentence typed as maths; after a number it introduces a unit, which must stay there.
const isTypedSpace = (node) => node.isKind('mtext') && node.getText() === '\u00A0'
  && node.parent.childNodes.length > LONG_SENTENCE
  && node.parent.childNodes[node.parent.childIndex(node) - 1]?.isKind('mi')
  && !startsWithTightMark(node.parent.childNodes[node.parent.childIndex(node) + 1]);

const startsWithTightMark = (node) => node?.isToken === true && /^[?!:;»%]/.test(node.getText());

const isScripted = (node) => node.isKind('msubsup');

function moveScriptsToClosingBracket(scripted) {
  const [bracket] = scripted.childNodes;
  const nodes = [...bracket.childNodes];
  scripted.replaceChild(nodes.pop(), bracket);
  return [...nodes, scripted];
}

// French sets a no-break space before these marks and after "«", whatever space the author typed.
function words(text) {
  const parts = text.getText().split(/(?<=[^\s«]) +(?=[^\s?!:;»%])/);
  if (parts.length === 1) return [text];
  return parts.flatMap((part, index) => {
    const word = create(text, 'mtext', text.attributes.getAllAttributes());
    word.appendChild(text.factory.create('text').setText(index < parts.length - 1 ? `${part}\u00A0` : part));
    return index === 0 ? [word] : [create(text, 'mspace'), word];
  });
}

function create(sibling, kind, attributes = {}) {
  const node = sibling.factory.create(kind, attributes);
  Object.assign(node.attributes.getAllInherited(), sibling.attributes.getAllInherited());
  return node;
}

/** Offers a break between factors, as in "(x-1)(x-2)", where no operator stands: after a closing bracket that a factor follows. */
export function breakBetweenFactors(row) {
  const nodes = row.childNodes;
  if (nodes.length <= SHORT_BRACKETS) return;
  row.setChildren(nodes.flatMap((node, index) => {
    const next = nodes[index + 1];
    const isFactor = next && !next.isKind('mspace') && [TEXCLASS.OPEN, TEXCLASS.ORD].includes(classOf(next));
    return classOf(node) === TEXCLASS.CLOSE && isFactor ? [node, create(node, 'mspace')] : [node];
  }));
}

/** Forbids the breaks that a reader would stumble on: before a sign, at a thin space, inside short brackets. */
export function chooseBreaks(row) {
  const nodes = row.childNodes;
  const opened = [];
  nodes.forEach((node, index) => {
    if (node.isKind('mstyle')) chooseBreaks(node.childNodes[0]);
    if (isThinSpace(node) || (classOf(node) === TEXCLASS.BIN && awaitsOperand(nodes[index - 1]))) forbidBreak(node);
    if (classOf(node) === TEXCLASS.OPEN) opened.push(index);
    if (classOf(node) === TEXCLASS.CLOSE && opened.length > 0) {
      const start = opened.pop();
      if (index - start <= SHORT_BRACKETS) nodes.slice(start, index).forEach(forbidBreak);
    }
  });
}

const classOf = (node) => (node.isEmbellished ? node.coreMO().texClass : TEXCLASS.ORD);

const awaitsOperand = (node) => !node || [TEXCLASS.BIN, TEXCLASS.REL, TEXCLASS.OPEN, TEXCLASS.PUNCT].includes(classOf(node));

function isThinSpace(node) {
  const width = node.isKind('mspace') ? length2em(node.attributes.get('width')) : 0;
  return width > 0 && width < NARROWEST_BREAKABLE_SPACE;
}

function forbidBreak(node) {
  const { attributes } = node.isEmbellished ? node.coreMO() : node;
  if (attributes.get('linebreak') === 'auto') attributes.set('linebreak', 'nobreak');
}
