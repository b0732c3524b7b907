// Gathers the third-party files that the game ships into artifacts/packaged, and lists the packages they come from.
import { cpSync, mkdirSync, readFileSync, rmSync, writeFileSync } from 'node:fs';
import { dirname } from 'node:path';
import { buildSync } from 'esbuild';

const OUTPUT = 'artifacts/packaged';
const SOURCE_LIST = 'artifacts/packaged.sources';

// The main family, then its fallbacks in order, each with the tables that the game never reads. The emoji's SVG pictures
// repeat its colour outlines: without them the file is a fifth of the size and opens four times faster.
const FONTS = [
  ['nunito', 'Nunito', { Regular: '600SemiBold', Italic: '600SemiBold_Italic', Bold: '800ExtraBold', BoldItalic: '800ExtraBold_Italic' }],
  ['noto-sans', 'NotoSans', { Regular: '400Regular', Bold: '700Bold' }],
  ['noto-sans-math', 'NotoSansMath', { Regular: '400Regular' }],
  ['noto-color-emoji', 'NotoColorEmoji', { Regular: '400Regular' }, ['SVG ']],
];

// Code has a family of its own, which falls back on the ones above.
const MONOSPACE = ['roboto-mono', 'RobotoMono', { Regular: '500Medium', Bold: '700Bold' }];

const sources = [];

function copy(source, target) {
  sources.push(source);
  cpSync(source, target);
}

// An OpenType file is a directory of tables; the tables kept are copied unchanged, so only the directory and the file's
// checksum are written anew.
function copyFontWithout(source, target, unread) {
  sources.push(source);
  const font = readFileSync(source);
  const tables = Array.from({ length: font.readUInt16BE(4) }, (_, index) => 12 + 16 * index)
    .map(at => ({ tag: font.toString('latin1', at, at + 4), checksum: font.readUInt32BE(at + 4),
      offset: font.readUInt32BE(at + 8), length: font.readUInt32BE(at + 12) }))
    .filter(table => !unread.includes(table.tag));
  const padded = length => Math.ceil(length / 4) * 4;
  const output = Buffer.alloc(12 + 16 * tables.length + tables.reduce((sum, table) => sum + padded(table.length), 0));
  const power = 2 ** Math.floor(Math.log2(tables.length));
  font.copy(output, 0, 0, 4);
  [tables.length, power * 16, Math.log2(power), tables.length * 16 - power * 16].forEach((value, index) =>
    output.writeUInt16BE(value, 4 + 2 * index));
  let offset = 12 + 16 * tables.length;
  tables.forEach((table, index) => {
    const at = 12 + 16 * index;
    output.write(table.tag, at, 'latin1');
    output.writeUInt32BE(table.checksum, at + 4);
    output.writeUInt32BE(offset, at + 8);
    output.writeUInt32BE(table.length, at + 12);
    font.copy(output, offset, table.offset, table.offset + table.length);
    if (table.tag === 'head') output.writeUInt32BE(0, offset + 8);
    offset += padded(table.length);
  });
  let sum = 0;
  for (let at = 0; at < output.length; at += 4) sum = (sum + output.readUInt32BE(at)) >>> 0;
  const head = tables.findIndex(table => table.tag === 'head');
  output.writeUInt32BE((0xB1B0AFBA - sum) >>> 0, output.readUInt32BE(12 + 16 * head + 8) + 8);
  mkdirSync(dirname(target), { recursive: true });
  writeFileSync(target, output);
}

// Gives the files of each style of a family by its role: Regular, Bold...
function copyFamily([module, family, styles, unread = []]) {
  return Object.fromEntries(Object.entries(styles).map(([role, style]) => {
    const file = `${family}_${style}.ttf`;
    const [source, target] = [`node_modules/@expo-google-fonts/${module}/${style}/${file}`, `${OUTPUT}/fonts/${file}`];
    if (unread.length > 0)
      copyFontWithout(source, target, unread);
    else
      copy(source, target);
    return [role, `fonts/${file}`];
  }));
}

function copyFonts() {
  writeFileSync(`${OUTPUT}/fonts/families.json`, JSON.stringify(FONTS.map(copyFamily)));
  writeFileSync(`${OUTPUT}/fonts/monospace.json`, JSON.stringify(copyFamily(MONOSPACE)));
}

// Icons.cs is the one list of the icons in use.
function copyIcons() {
  const source = readFileSync('authoring/kit/Icons.cs', 'utf8');
  for (const [, weight, name] of source.matchAll(/\b(Fill|Bold)\("([a-z0-9-]+)"\)/g)) {
    const file = `${name}-${weight.toLowerCase()}.svg`;
    copy(`node_modules/@phosphor-icons/core/assets/${weight.toLowerCase()}/${file}`, `${OUTPUT}/icons/${file}`);
  }
}

function bundleMaths() {
  const { metafile } = buildSync({
    entryPoints: ['desktop/maths/script/main.mjs'],
    outfile: `${OUTPUT}/MathJax/typesetter.js`,
    bundle: true,
    minify: true,
    globalName: 'typesetter',
    logLevel: 'error',
    metafile: true,
  });
  sources.push(...Object.keys(metafile.inputs));
}

function listPackages() {
  const folders = sources.flatMap(source => source.match(/^.*node_modules\/(@[^/]+\/)?[^/]+/)?.[0] ?? []);
  writeFileSync(SOURCE_LIST, [...new Set(folders)].join('\n'));
}

rmSync(OUTPUT, { recursive: true, force: true });
copyFonts();
copyIcons();
bundleMaths();
listPackages();
